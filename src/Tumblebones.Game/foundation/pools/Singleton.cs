namespace Tumblebones.Game;

/// <summary>A service that is found or made on first use, and kept across scenes.</summary>
public abstract class Singleton<T> : Component
    where T : Component, new()
{
    private static readonly Lock _lock = new();
    private static T? _Instance;

    public static T Instance
    {
        get
        {
            if (_Instance.IsAlive())
            {
                return _Instance;
            }

            lock (_lock)
            {
                if (!_Instance.IsAlive())
                {
                    _Instance = Stage.Find<T>();
                    if (_Instance == null)
                    {
                        // Known before it is created, so that its creation may ask for it.
                        _Instance = new Node(typeof(T).Name).Attach<T>();
                        Stage.Add(_Instance.Node);
                    }

                    Stage.KeepAcrossScenes(_Instance.Node);
                }

                return _Instance;
            }
        }
    }
}
