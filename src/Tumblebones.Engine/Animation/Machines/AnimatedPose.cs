namespace Tumblebones.Engine;

/// <summary>
/// The nodes that one animator moves, with their values at rest. What the current clip does not key returns to rest.
/// </summary>
internal sealed class AnimatedPose
{
    private readonly AnimationMachine machine;
    private readonly Node[] nodes;
    private readonly float[] rest;
    private readonly float[] shown;
    private readonly float[] blendStart;

    public AnimatedPose(AnimationMachine machine, Node root)
    {
        this.machine = machine;
        nodes = [.. machine.Slots.Select(slot => Locate(root, slot.Path))];
        rest = [.. machine.Slots.Select((slot, i) => slot.Channel.Read(nodes[i]))];
        shown = [.. rest];
        blendStart = [.. rest];
    }

    public static Node Locate(Node root, string path) => path.Length == 0 ? root : root[path];

    public void BeginBlend() => shown.CopyTo(blendStart, 0);

    public void Show(AnimationState state, float time, float blend)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            var channel = machine.Slots[i].Channel;
            var value = state.Curves.TryGetValue(i, out var curve) ? channel.Resolve(rest[i], curve.At(time)) : rest[i];
            if (blend < 1 && channel.Blends)
            {
                value = float.Lerp(blendStart[i], value, blend);
            }

            // A channel at rest is left alone, so that other code may set it.
            if ((curve is not null || value != shown[i]) && nodes[i].IsAlive())
            {
                channel.Write(nodes[i], value);
            }

            shown[i] = value;
        }
    }
}
