using System.Text.Json.Serialization;

namespace Tumblebones.Game;

/// <summary>Gives a list the shape of a JSON record.</summary>
public sealed class Serialization<T>(List<T> target)
{
    public List<T> target = target;

    public List<T> ToList() => target;
}

/// <summary>Gives a map the shape of a JSON record: its keys and its values as two lists.</summary>
public sealed class Serialization<TKey, TValue>(Dictionary<TKey, TValue> map) : IJsonOnSerializing, IJsonOnDeserialized
    where TKey : notnull
{
    public List<TKey> keys = [];
    public List<TValue> values = [];
    private Dictionary<TKey, TValue> target = map;

    public Serialization()
        : this([])
    {
    }

    public Dictionary<TKey, TValue> ToDictionary() => target;

    void IJsonOnSerializing.OnSerializing()
    {
        keys = [.. target.Keys];
        values = [.. target.Values];
    }

    void IJsonOnDeserialized.OnDeserialized() => target = keys.Zip(values).ToDictionary();
}
