/*
 * Lists the crypt functions as pairs of name and thunk, from which LuaModules.Crypt builds the
 * script's table.
 */
using System.Security.Cryptography;

namespace Orvin.Lua;

/// <summary>Encodings, digests and random keys. Digests and keys are raw bytes.</summary>
internal static class CryptModule
{
    /// <summary>
    /// Used when randomkey gets nil or no argument. A given length loses its fraction and must fit
    /// a ushort, so 65535 works and 65536 raises an argument error.
    /// </summary>
    private const int DefaultKeyLength = 8;

#pragma warning disable CA5350 // SHA-1 is what the scripts' peers speak.
    public static (string Name, LuaThunk Thunk)[] Functions =>
    [
        ("base64encode", stack => stack.Push(Convert.ToBase64String(stack.Span(1)))),
        ("base64decode", stack => stack.PushBytes(Convert.FromBase64String(stack.String(1)))),
        ("hexencode", stack => stack.Push(Convert.ToHexStringLower(stack.Span(1)))),
        ("hexdecode", stack => stack.PushBytes(Convert.FromHexString(stack.String(1)))),
        ("sha1", stack => stack.PushBytes(SHA1.HashData(stack.Span(1)))),
        ("hmac_sha1", stack => stack.PushBytes(HMACSHA1.HashData(stack.Span(1), stack.Span(2)))),
        ("randomkey", stack =>
            stack.PushBytes(RandomNumberGenerator.GetBytes(stack.IsOmitted(1) ? DefaultKeyLength : stack.Integer<ushort>(1)))),
    ];
#pragma warning restore CA5350
}
