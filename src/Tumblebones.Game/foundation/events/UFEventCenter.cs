/*
 * Lets code raise an event by key without knowing who listens. The overloads of AddListener,
 * RemoveListener and BroadCast differ only in the delegate type, and all go through Handlers,
 * which reads one static dictionary and casts what it finds. A broadcast calls the listeners at
 * once, in the order they were added. Because the dictionary is static, a listener stays
 * referenced across scenes until it is removed.
 */
namespace Tumblebones.Game;

public delegate void UFEventDeliver();

public delegate void UFEventDeliver<T>(T args1);

public delegate void UFEventDeliver<T, U>(T args1, U args2);

public delegate void UFEventDeliver<T, U, V>(T args1, U args2, V args3);

public delegate void UFEventDeliver<T, U, V, X>(T args1, U args2, V args3, X args4);

/// <summary>A bus of handler lists. A key holds handlers of one type; another type is an invalid cast.</summary>
public static class UFEventCenter
{
    private static readonly Dictionary<UFGameEvent, Delegate?> gameEventsDic = [];

    public static void AddListener(UFGameEvent key, UFEventDeliver handler) => Add(key, handler);

    public static void AddListener<T>(UFGameEvent key, UFEventDeliver<T> handler) => Add(key, handler);

    public static void AddListener<T, U>(UFGameEvent key, UFEventDeliver<T, U> handler) => Add(key, handler);

    public static void AddListener<T, U, V>(UFGameEvent key, UFEventDeliver<T, U, V> handler) => Add(key, handler);

    public static void AddListener<T, U, V, X>(UFGameEvent key, UFEventDeliver<T, U, V, X> handler) => Add(key, handler);

    public static void RemoveListener(UFGameEvent key, UFEventDeliver handler) => Remove(key, handler);

    public static void RemoveListener<T>(UFGameEvent key, UFEventDeliver<T> handler) => Remove(key, handler);

    public static void RemoveListener<T, U>(UFGameEvent key, UFEventDeliver<T, U> handler) => Remove(key, handler);

    public static void RemoveListener<T, U, V>(UFGameEvent key, UFEventDeliver<T, U, V> handler) => Remove(key, handler);

    public static void RemoveListener<T, U, V, X>(UFGameEvent key, UFEventDeliver<T, U, V, X> handler) => Remove(key, handler);

    public static void BroadCast(UFGameEvent key) => Handlers<UFEventDeliver>(key)?.Invoke();

    /// <summary>
    /// T comes from the argument's declared type and must match the listeners' exactly: sending an
    /// int to handlers of float fails the cast.
    /// </summary>
    public static void BroadCast<T>(UFGameEvent key, T args1) => Handlers<UFEventDeliver<T>>(key)?.Invoke(args1);

    public static void BroadCast<T, U>(UFGameEvent key, T args1, U args2) =>
        Handlers<UFEventDeliver<T, U>>(key)?.Invoke(args1, args2);

    public static void BroadCast<T, U, V>(UFGameEvent key, T args1, U args2, V args3) =>
        Handlers<UFEventDeliver<T, U, V>>(key)?.Invoke(args1, args2, args3);

    public static void BroadCast<T, U, V, X>(UFGameEvent key, T args1, U args2, V args3, X args4) =>
        Handlers<UFEventDeliver<T, U, V, X>>(key)?.Invoke(args1, args2, args3, args4);

    /// <summary>
    /// Null both for a key never used and for one whose last handler was removed; callers treat the
    /// two alike.
    /// </summary>
    private static THandler? Handlers<THandler>(UFGameEvent key)
        where THandler : Delegate => (THandler?)gameEventsDic.GetValueOrDefault(key);

    /// <summary>
    /// Combine builds a new delegate, so a handler added during a broadcast is first called by the
    /// next one. A handler added twice runs twice.
    /// </summary>
    private static void Add<THandler>(UFGameEvent key, THandler handler)
        where THandler : Delegate => gameEventsDic[key] = Delegate.Combine(Handlers<THandler>(key), handler);

    private static void Remove<THandler>(UFGameEvent key, THandler handler)
        where THandler : Delegate
    {
        if (Handlers<THandler>(key) is { } handlers)
        {
            // Takes out one occurrence, the last, and stores null when nothing is left. A handler
            // that was never added changes nothing.
            gameEventsDic[key] = Delegate.Remove(handlers, handler);
        }
    }
}
