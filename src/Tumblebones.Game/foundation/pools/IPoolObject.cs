namespace Tumblebones.Game;

/// <summary>A component that lives in a <see cref="Pool{T}"/>.</summary>
public interface IPoolObject<T>
    where T : Component, IPoolObject<T>
{
    Pool<T>? pool { get; set; }

    /// <summary>It has entered the pool: just made, or given back.</summary>
    void OnPut();

    /// <summary>It has been handed out.</summary>
    void OnOut();
}
