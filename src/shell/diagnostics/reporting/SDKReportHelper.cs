namespace Orvin.Diagnostics;

/// <summary>Tells the native side how far start-up has come. The milestones are listed in the order they are reached.</summary>
public static class SDKReportHelper
{
    public static void GameStart() => DoReport("1001020", null);

    public static void FrameworkInit() => DoReport("1001030", null);

    public static void FrameworkInitFinish() => DoReport("1001040", null);

    public static void CheckData() => DoReport("1002010", null);

    public static void ModuleInit() => DoReport("1002020", null);

    public static void InitLoadModule() => DoReport("1002030", null);

    public static void InitLoadModuleFinish() => DoReport("1002040", null);

    public static void ModuleInitFinish() => DoReport("1002050", null);

    public static void StartGame() => DoReport("1002060", null);

    public static void StartLuaState() => DoReport("1002070", null);

    public static void LoadLuaPackage() => DoReport("1002080", null);

    public static void StartLuaMain() => DoReport("1002090", null);

    public static void GameShut() => DoReport("1090010", null);

    /// <summary>Sends a milestone. A native side that fails to take it is logged and cannot hold up the start.</summary>
    /// <param name="body">What to say; without members it reports the result 0.</param>
    public static void DoReport(string eventName, JsonRecord? body)
    {
        body ??= new JsonRecord();
        if (body.Count == 0)
        {
            body["result"] = 0;
        }

        try
        {
            NativeAgent.LogEvent(eventName, body.ToString(""));
        }
        catch (Exception error) when (Log.CanGoOnAfter(error))
        {
            Debuger.LogWarning($"The native side did not take the milestone {eventName}: {error.Message}");
        }
    }
}
