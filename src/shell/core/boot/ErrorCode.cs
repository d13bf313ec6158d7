namespace Orvin.Core;

/// <summary>How a job ended.</summary>
public enum ErrorCode
{
    SUCCESS = 0,
    ERROR = 1,
    TIME_OUT = 2,
}
