namespace Orvin.Core;

/// <summary>The events that <see cref="Framework"/> dispatches.</summary>
public enum EventID
{
    BEGIN = 0,

    /// <summary>Restart the game.</summary>
    START_GAME = 1,
    START_LOAD = 2,

    /// <summary>Start the scripts.</summary>
    START_LUA = 3,

    /// <summary>The scripts are ready.</summary>
    START_FINISH = 4,
    END = 100,
}
