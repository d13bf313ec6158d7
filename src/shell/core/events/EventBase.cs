namespace Orvin.Core;

/// <summary>An event: sent to the handlers of its id at once, or posted for later.</summary>
public class EventBase(EventID id)
{
    public EventID ID { get; } = id;

    public static void SendBase(EventID id) => new EventBase(id).Send();

    public static void PostBase(EventID id, float delay) => new EventBase(id).Post(delay);

    public static void SendEvent(EventBase? evt) => evt?.Send();

    public static void PostEvent(EventBase? evt, float delay) => evt?.Post(delay);

    public virtual void Send() => Framework.Instance.SendEvent(this);

    /// <param name="delay">Seconds of real time.</param>
    public virtual void Post(float delay) => Framework.Instance.PostEvent(this, delay);
}
