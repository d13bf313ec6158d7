namespace Orvin.Core;

/// <summary>A service that <see cref="Framework"/> owns for the whole run.</summary>
public interface IModuleBase
{
    /// <summary>Called at start-up and again at every restart.</summary>
    void Init();

    string GetName();

    /// <param name="dt">The unscaled frame time in seconds.</param>
    void Update(float dt);

    void FixedUpdate(float dt);

    /// <summary>Called at quit.</summary>
    void Dispose();
}
