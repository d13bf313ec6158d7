/*
 * Holds the fixed folder names, update names and preference keys that the rest of the class builds
 * its paths and stored settings on. They are compile-time constants, so an assembly that uses one
 * carries its own copy and must be rebuilt when the value changes.
 */
namespace Orvin.Core;

public sealed partial class Config
{
    public const PlatformType Platform = PlatformType.Android;
    public const string PlatformName = "android";
    public const string UpdatePlatformName = "android";
    public const int FrameRate = 60;
    public const string ORIGINAL_PATH = "Data";
    public const string UI_PATH = "ui";
    public const string KEY_MUSIC_VOLUME = "KEY_MUSIC_VOLUME";
    public const string KEY_SOUND_EFFECT_VOLUME = "KEY_SOUND_EFFECT_VOLUME";
    public const bool IsTR = false;

    [NotForScripts] public const string LUA_PATH = "Lua";
    [NotForScripts] public const string LUA_MAIN = "main";
    [NotForScripts] public const string LUA_PACKAGE = "luaout";
    [NotForScripts] public const string LUA_PATCH = "luapatch";
    [NotForScripts] public const string MANIFEST_NAME = "data";
    [NotForScripts] public const string AB_SUFFIX = "bndl";
    [NotForScripts] public const bool AB_COMPRESS = false;
    [NotForScripts] public const bool DATA_COMPRESS = true;
    [NotForScripts] public const bool LUA_DATA = false;
    [NotForScripts] public const string SOUND_SUFFIX = "mp3";
    [NotForScripts] public const string MUSIC_SUFFIX = "mp3";
    [NotForScripts] public const string SPEECH_SUFFIX = "ogg";
    [NotForScripts] public const int SOUND_SOURCE_COUNT = 16;
    [NotForScripts] public const string KEY_LANGUAGE = "KEY_LANGUAGE";
    /// <summary>
    /// The preference key of the stored content version. Under another key the stored value is not
    /// found, and Version falls back to VersionBase.
    /// </summary>
    [NotForScripts] public const string APP_CURRENT_VERSION = "__INNER_CURRENT_VERSION__";
}
