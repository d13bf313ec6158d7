/*
 * Carries the console registry's refusals, such as an empty path, a missing window or a name
 * already taken.
 */
namespace Tavik.Quillon.Console;

/// <summary>A misuse of the console's toolkit.</summary>
public class QvnException : Exception
{
    public QvnException()
    {
    }

    public QvnException(string message)
        : base(message)
    {
    }

    public QvnException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
