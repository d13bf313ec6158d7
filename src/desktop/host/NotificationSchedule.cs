namespace Orvin.Desktop;

/// <summary>Keeps local notifications while the program runs and logs each when it is due. Times are in milliseconds.</summary>
internal sealed class NotificationSchedule
{
    private readonly List<Notification> _pending = [];

    private static long Now => (long)(Time.RealTime * 1000.0);

    /// <param name="interval">The time between repeats, or 0 for none.</param>
    public void Set(int id, string text, long delay, long interval)
    {
        Cancel(id);
        _pending.Add(new Notification(id, text, Now + delay, interval));
    }

    public void Cancel(int id) => _pending.RemoveAll(notification => notification.Id == id);

    public void LogDue()
    {
        while (_pending.Find(static notification => notification.Due <= Now) is { } due)
        {
            Cancel(due.Id);
            if (due.Interval > 0)
            {
                _pending.Add(due with { Due = due.Due + due.Interval });
            }

            Log.Info($"Notification {due.Id}: {due.Text}");
        }
    }

    private sealed record Notification(int Id, string Text, long Due, long Interval);
}
