[assembly: LuaNamespace("Orvin", "")]
[assembly: LuaNamespace("Orvin.Engine", "Engine", LowerCaseProperties = true)]
[assembly: LuaNamespace("System.Numerics", "Engine", LowerCaseProperties = true)]
[assembly: LuaByteString(typeof(StringBytes))]

// What loads hand to their callbacks.
[assembly: LuaReachable(typeof(AssetBundleCache), typeof(SpriteInfo), typeof(List<string>))]
