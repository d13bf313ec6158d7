namespace Tavik.Quillon.Console;

/// <summary>The base of the console's modules.</summary>
public abstract class ConsoleBaseModule
{
    public virtual int Priority => 0;

    public abstract void Update(float elapseSeconds, float realElapseSeconds);

    public abstract void Shutdown();
}
