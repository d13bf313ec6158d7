/*
 * Keeps the handlers of each event id and the events posted for later. SendEvent calls the
 * handlers at once, on the caller's stack. PostEvent only stores the event with its delay and the
 * current time; Update later runs SendDueEvents, which passes each due event to SendEvent.
 */
namespace Orvin.Core;

public sealed partial class Framework
{
    private readonly Dictionary<int, List<Delegate>> m_events = [];
    private readonly List<AsynEventInfo> m_asynEventInfos = [];

    public delegate void EventProc();

    public delegate void EventProcParam(EventBase evt);

    public bool AddEventProc(EventID id, EventProc handler) => AddHandler(id, handler);

    public bool AddEventProc(EventID id, EventProcParam handler) => AddHandler(id, handler);

    public bool RemoveEventProc(EventID id, EventProc handler) => RemoveHandler(id, handler);

    public bool RemoveEventProc(EventID id, EventProcParam handler) => RemoveHandler(id, handler);

    /// <summary>
    /// The count matters because RemoveHandler leaves an emptied list in the dictionary.
    /// </summary>
    public bool HasEventProc(int id) => m_events.TryGetValue(id, out List<Delegate>? handlers) && handlers.Count > 0;

    /// <summary>Calls the handlers of the event's id in registration order, those added meanwhile included.</summary>
    public void SendEvent(EventBase evt)
    {
        // An event whose id never had a handler is dropped silently.
        if (!m_events.TryGetValue((int)evt.ID, out List<Delegate>? handlers))
        {
            return;
        }

        for (int i = 0; i < handlers.Count; i++)
        {
            // The public methods admit just two delegate types, so whatever is not an
            // EventProcParam can be cast to EventProc.
            if (handlers[i] is EventProcParam takesEvent)
            {
                takesEvent(evt);
            }
            else
            {
                ((EventProc)handlers[i])();
            }
        }
    }

    /// <param name="delay">Seconds of real time.</param>
    public void PostEvent(EventBase evt, float delay) => m_asynEventInfos.Add(new AsynEventInfo(evt, delay, CurrentTime));

    private bool AddHandler(EventID id, Delegate handler)
    {
        if (!m_events.TryGetValue((int)id, out List<Delegate>? handlers))
        {
            m_events[(int)id] = handlers = [];
        }

        // Delegates are equal when type, target and method match, so registering the same method
        // of the same object again is refused even through a new delegate.
        if (handlers.Contains(handler))
        {
            return false;
        }

        handlers.Add(handler);
        return true;
    }

    private bool RemoveHandler(EventID id, Delegate handler) =>
        m_events.TryGetValue((int)id, out List<Delegate>? handlers) && handlers.Remove(handler);

    // The list grows while it is walked, so an event that a handler posts without delay goes out in this same pass.
    private void SendDueEvents()
    {
        int index = 0;
        while (index < m_asynEventInfos.Count)
        {
            AsynEventInfo posted = m_asynEventInfos[index];
            // An event posted at 10.0 with a delay of 0.5 goes out in the first pass at 10.5 or
            // later.
            if (CurrentTime - posted.start >= posted.delay)
            {
                // Removed before it is sent, so the handlers may post events or clear the list,
                // and an event whose handler throws is not sent again.
                m_asynEventInfos.RemoveAt(index);
                SendEvent(posted.evt);
            }
            else
            {
                // Only a waiting event moves the index on; after a removal the next event already
                // stands at the same index.
                index++;
            }
        }
    }

    private readonly record struct AsynEventInfo(EventBase evt, float delay, float start);
}
