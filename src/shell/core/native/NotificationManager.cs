namespace Orvin.Core;

/// <summary>The module that schedules the device's local notifications. Each launch cancels those left by the last.</summary>
public sealed class NotificationManager : ModuleBase<NotificationManager>
{
    /// <summary>The preference that holds the highest id that may still be pending.</summary>
    public const string MAX_NOTIFICATION_ID = "__MAX_NOTIFICATION_ID__";

    private int m_maxid;

    public NotificationManager() => ClearNotification();

    public void ClearNotification()
    {
        int highest = PreferenceStore.GetInt(MAX_NOTIFICATION_ID);
        for (int id = 1; id <= highest; id++)
        {
            AndroidHelper.Notification.Call("CancelNotification", id);
        }

        m_maxid = 0;
        PreferenceStore.SetInt(MAX_NOTIFICATION_ID, 0);
    }

    /// <param name="dt">The local time to show it at; a time in the past schedules nothing.</param>
    public void AddNotification(string message, DateTime dt, bool isDayRepeat)
    {
        TimeSpan delay = dt - DateTime.Now;
        if (delay < TimeSpan.Zero)
        {
            return;
        }

        int id = ++m_maxid;
        PreferenceStore.SetInt(MAX_NOTIFICATION_ID, Math.Max(id, PreferenceStore.GetInt(MAX_NOTIFICATION_ID)));
        object[] content = [id, (long)delay.TotalMilliseconds, Config.GameName, message, message];
        object[] style = [1, 1, 1, "", "pw_notification", 0, Application.Identifier];
        if (isDayRepeat)
        {
            AndroidHelper.Notification.Call("SetRepeatingNotification", [.. content, TimeSpan.MillisecondsPerDay, .. style]);
        }
        else
        {
            AndroidHelper.Notification.Call("SetNotification", [.. content, .. style]);
        }
    }
}
