namespace Orvin.Script;

/// <summary>The shell's own types that scripts can name, and a few of its libraries'.</summary>
[LuaBinder(3)]
[Expose(typeof(Config))]
[Expose(typeof(List<int>), "ListInt")]
[Expose(typeof(Dictionary<int, string>), "DictIntStr")]
[Expose(typeof(string), "String")]
[Expose(typeof(DateTime))]
[Expose(typeof(Debuger))]
[Expose(typeof(PlatformType))]
[Expose(typeof(LuaEventDefine))]
[Expose(typeof(ErrorCode))]
[Expose(typeof(ReleaseType))]
[Expose(typeof(LuaHelper))]
[Expose(typeof(Finger))]
[Expose(typeof(Gesture))]
[Expose(typeof(LayoutElement))]
[Expose(typeof(ArabicText.ArabicFixer))]
[Expose(typeof(LuaCoroutine))]
public static partial class BindCustom;
