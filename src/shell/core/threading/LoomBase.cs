namespace Orvin.Core;

/// <summary>A step of work for <see cref="Loom"/>; it receives the holder it was stored in.</summary>
public delegate void LoomCallBack(LoomBase para);

/// <summary>Carries a piece of work to a worker thread and its completion back.</summary>
public class LoomBase
{
    /// <summary>The step to run next.</summary>
    public LoomCallBack? mAction;

    /// <summary>The service that started the worker step, so that work which outlives its run cannot reach a later one.</summary>
    internal Loom? Origin { get; set; }
}
