/*
 * Turns each vehicle of the garage into a menu icon, registered as a family of resources. Build
 * takes the vehicle's visible pictures, scales them together to fit the frame, and lays them out
 * under a "Rig" that bobs while its wheels turn. Copies of the running exhausts go in too, hidden,
 * and are handed to VehicleIcon along with the animator.
 */
namespace Tumblebones.Assets;

/// <summary>Each vehicle's icon, made of the vehicle's own pictures and exhausts.</summary>
internal static class VehicleIcons
{
    private static readonly Vec2 Frame = new(220, 150);

    [ResourceFamily]
    private static IEnumerable<Resource> Icons() =>
        Garage.Rides.Select(ride => Resource.Of($"{VehicleItem.IconPath}{ride.Type}Icon", () => Build(ride.Type)));

    private static Node Build(VehicleType type)
    {
        var vehicle = Library.Build<Node>($"Vehicle/{type}");
        // A screen draws in the order of its tree, so the pictures are laid out flat, from back to front.
        List<SpriteView> pictures = [.. vehicle.AllBelow<SpriteView>(includeInactive: false).OrderBy(view => view.order)];
        var areas = pictures.ConvertAll(view => view.Bounds.Mapped(view.Node.Matrix));
        // There is no starting value, so a vehicle without a visible picture would throw here.
        var bounds = areas.Aggregate((a, b) => Rect.Between(Vec2.Min(a.Min, b.Min), Vec2.Max(a.Max, b.Max)));
        // The tighter side decides: bounds of 4.4 by 2 give min(50, 75) = 50, and so 220 by 100.
        var scale = MathF.Min(Frame.X / bounds.Width, Frame.Y / bounds.Height);

        var rig = new Node("Rig").At(-bounds.Centre * scale).Scaled(scale);
        // Kept as an array, because the rig and VehicleIcon must share the same copies. They join
        // the rig before the pieces, and so are drawn behind them.
        Node[] exhausts = [.. vehicle["Running"].Children.Select(Exhaust)];
        Array.ForEach(exhausts, exhaust => rig.Child(exhaust));
        List<string> wheels = [];
        foreach (var (index, view) in pictures.Index())
        {
            rig.Child($"Piece{index}", piece => piece
                .At(view.Node.Position).Scaled(view.Node.WorldScale.X).Sprite(view.sprite!.Name));
            if (view.Node.TryGet<Axle>() is not null)
            {
                wheels.Add($"Rig/Piece{index}");
            }
        }

        var icon = Kit.Item($"{type}Icon", Spot.Sized(Frame.X, Frame.Y));
        if (type == VehicleType.ZombieCar)
        {
            icon.Image(VehicleItem.TentacleName, "garage/tentacle", Spot.Centre(-6, 28, 66, 84));
        }

        return icon.Child(rig)
            .Animate(clips =>
            {
                // The bob and the spins follow "Run" and belong to it, so "Stop" stays still.
                clips.Loop("Stop", 1).On("Stop").Loop("Run", 0.45f).On("Run").Bob("Rig", 1.5f);
                wheels.ForEach(wheel => clips.Spin(wheel, turns: -1));
            })
            .Add<VehicleIcon>((vehicleIcon, root) =>
                (vehicleIcon.animator, vehicleIcon.effects) = (root.Get<Animator>(), exhausts));
    }

    private static Node Exhaust(Node original)
    {
        var exhaust = original.Copy().Hidden();
        exhaust.AllBelow<Particles>().ForEach(particles => particles.carried = true);
        return exhaust;
    }
}
