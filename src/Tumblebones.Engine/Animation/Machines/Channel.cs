/*
 * Pairs a getter and a setter for one number of a node with a rule for combining a key with its
 * rest value. Resolve only computes the number to hand to Write; it touches no node. Flipbook and
 * the clip words build further channels from their own delegates.
 */
namespace Tumblebones.Engine;

/// <summary>A number of a node that clips can key.</summary>
internal sealed class Channel(ChannelKind kind, Func<Node, float> read, Action<Node, float> write)
{
    public static Channel X { get; } = new(
        ChannelKind.Offset, node => node.LocalPosition.X, (node, x) => node.LocalPosition = node.LocalPosition with { X = x });

    public static Channel Y { get; } = new(
        ChannelKind.Offset, node => node.LocalPosition.Y, (node, y) => node.LocalPosition = node.LocalPosition with { Y = y });

    public static Channel Angle { get; } =
        new(ChannelKind.Offset, node => node.LocalAngle, (node, angle) => node.LocalAngle = angle);

    public static Channel ScaleX { get; } =
        new(ChannelKind.Factor, node => node.LocalScale.X, (node, x) => node.LocalScale = node.LocalScale with { X = x });

    public static Channel ScaleY { get; } =
        new(ChannelKind.Factor, node => node.LocalScale.Y, (node, y) => node.LocalScale = node.LocalScale with { Y = y });

    /// <summary>
    /// The flag travels as 1 or 0, and a number above 0 switches the node on.
    /// </summary>
    public static Channel Active { get; } =
        new(ChannelKind.Stepped, node => node.Active ? 1 : 0, (node, on) => node.Active = on > 0);

    /// <summary>Whether there are values between two keys.</summary>
    public bool Blends => kind != ChannelKind.Stepped;

    public float Read(Node node) => read(node);

    public void Write(Node node, float value) => write(node, value);

    /// <summary>
    /// With rest 2 and key 0.5, an offset gives 2.5 and a factor 1; the other kinds ignore rest and
    /// give 0.5.
    /// </summary>
    public float Resolve(float rest, float key) => kind switch
    {
        ChannelKind.Offset => rest + key,
        ChannelKind.Factor => rest * key,
        _ => key,
    };
}
