namespace Tumblebones.Game;

/// <summary>Shows short-lived effects from one pool for each template's name.</summary>
public sealed class FxManager : Manager<FxManager>
{
    private const int DefaultCopies = 3;

    /// <summary>Of one effect, more than a screen can tell apart.</summary>
    private const int MostShown = 32;

    private readonly Dictionary<string, Pool<FxPoolObject>> poolDic = [];

    public void ShowFx(Node fx, Vec2 position, float angle = 0)
    {
        Preloading(fx, DefaultCopies);
        ShowFx(fx.Name, position, angle);
    }

    /// <summary>Never throws, so that a broken effect cannot cut an explosion short.</summary>
    public void ShowFx(Node fx, Vec2 position, float angle, Vec3 scale)
    {
        try
        {
            Preloading(fx, DefaultCopies);
            ShowFx(fx.Name, position, angle, scale);
        }
        catch (Exception error)
        {
            Log.Error($"An effect could not be shown: {error.Message}");
        }
    }

    /// <summary>Shows nothing unless the effect has been preloaded or shown before.</summary>
    public void ShowFx(string fxName, Vec2 position, float angle = 0) => Show(fxName, position, angle);

    public void ShowFx(string fxName, Vec2 position, float angle, Vec3 scale) =>
        Show(fxName, position, angle)?.LocalScale = scale;

    /// <summary>Makes the template's pool with so many copies, unless it has one.</summary>
    public void Preloading(Node fx, int number)
    {
        if (!poolDic.ContainsKey(fx.Name))
        {
            poolDic[fx.Name] = new Pool<FxPoolObject>(fx, number, Node, fill: true) { mostOut = MostShown };
        }
    }

    public void Clear()
    {
        foreach (var pool in poolDic.Values)
        {
            pool.Release();
        }

        poolDic.Clear();
    }

    private Node? Show(string fxName, Vec2 position, float angle)
    {
        if (!poolDic.TryGetValue(fxName, out var pool))
        {
            return null;
        }

        var copy = pool.Get()?.Node ?? throw new InvalidOperationException($"\"{fxName}\" is not an effect.");
        copy.Position = position;
        copy.Angle = angle;
        return copy;
    }
}
