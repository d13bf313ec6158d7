namespace Orvin.Desktop;

/// <summary>The machine cannot give what the game needs. The message is fit to show to the user.</summary>
public sealed class DesktopException(string message) : Exception(message);
