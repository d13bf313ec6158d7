namespace Orvin.Core;

/// <summary>The handles on the native side that the shell calls.</summary>
public static class AndroidHelper
{
    public const string AndroidMainActivity = NativeObject.ActivityName;
    public const string AndroidFileHelper = "com.Zarvo.utils.FileHelper";
    public const string AndroidNotification = "com.Zarvo.notification.OrvinNotificationManager";

    public static NativeObject MainActivity { get; } = new(AndroidMainActivity);

    public static NativeObject FileHelper { get; } = new(AndroidFileHelper);

    public static NativeObject Notification { get; } = new(AndroidNotification);
}
