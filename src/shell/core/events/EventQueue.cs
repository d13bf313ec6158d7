namespace Orvin.Core;

/// <summary>Runs events one after another, each once the handler of the last has finished. Unhandled ids are skipped.</summary>
public sealed class EventQueue(EventQueue.FinishCallback? onFinish, params EventID[] ids)
{
    private readonly FinishCallback? m_onFinish = onFinish;
    private readonly Queue<EventID> m_ids = new(ids.Where(id => id != EventID.BEGIN));
    private bool m_usePost;

    public delegate void FinishCallback();

    public void Send()
    {
        m_usePost = false;
        Next()?.Send();
    }

    public void Post()
    {
        m_usePost = true;
        Next()?.Post(0);
    }

    /// <summary>Whether the queue is exhausted; if so, the finish callback is called.</summary>
    public bool CheckFinish()
    {
        if (m_ids.Count > 0)
        {
            return false;
        }

        m_onFinish?.Invoke();
        return true;
    }

    public void OnEventFinish()
    {
        if (m_usePost)
        {
            Post();
        }
        else
        {
            Send();
        }
    }

    private CallbackEvent? Next()
    {
        while (!CheckFinish())
        {
            EventID id = m_ids.Dequeue();
            if (Framework.Instance.HasEventProc((int)id))
            {
                return new CallbackEvent(id, OnEventFinish);
            }
        }

        return null;
    }
}
