namespace Orvin.Core;

/// <summary>The module that joins the scripts to the native side, in JSON texts both ways.</summary>
public sealed class NativeManager : ModuleBase<NativeManager>
{
    private const string NoAgentReply = """{"error":0}""";

    private readonly NativeAgent m_agent = PersistentService<NativeAgent>.Start("NativeAgent");
    private CallbackHandler? m_callback;

    public delegate void CallbackHandler(string args);

    public string CallNative(string args) => m_agent.IsAlive() ? m_agent.CallNative(args) : NoAgentReply;

    public string CallNativeMethodName(string name) => CallNative(new JsonRecord { ["method_name"] = name }.ToString(""));

    /// <summary>Sets the one receiver of native messages. Without one they are dropped.</summary>
    public void SetNativeCallback(CallbackHandler? func) => m_callback = func;

    public void NativeCallback(string args) => m_callback?.Invoke(args);
}
