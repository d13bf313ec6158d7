namespace Orvin.Engine;

/// <summary>A fault in content. The message names the file and, where there is one, the place in it.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
