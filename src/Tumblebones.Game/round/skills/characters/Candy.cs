/*
 * Keeps the map's candies in a static list, hidden from creation until ShowCandies places them. A
 * character's PlayerSkillBase sets their icon and scatters them a frame after it starts, and hides
 * them when it is destroyed. PickUp hides a touched candy, reports it to the round and switches
 * the skill button back on.
 */
namespace Tumblebones.Game;

/// <summary>A sweet hanging somewhere in the map; touching it offers the character's move again.</summary>
public sealed class Candy : Component
{
    public const float total = 3;

    private const int DrawsPerCandy = 5;
    private const float RayLength = 1000;

    public static readonly List<Candy> candies = [];

    public SpriteView sr = null!;
    public CollisionArea target = null!;
    public Node fx = null!;
    public SoundItem sound = null!;

    public static void SetCandiesIcon(Sprite sprite)
    {
        foreach (var candy in candies)
        {
            candy.sr.sprite = sprite;
        }
    }

    /// <summary>Scatters the candies over the map. Those for which no free point is drawn stay hidden.</summary>
    public static void ShowCandies()
    {
        if (GameplayManager.instance.map is not { } map)
        {
            return;
        }

        var placed = 0;
        // Caps the draws, so that a map with little free space cannot hold the loop: 3 candies get
        // at most 15 draws between them.
        for (var draw = 0; draw < DrawsPerCandy * candies.Count && placed < candies.Count; draw++)
        {
            var point = new Vec2(Dice.Range(map.left, map.right), Dice.Range(map.bottom, map.top));
            // Tells a point inside the ground from one beneath it: only if the collider hit by the
            // upward ray also contains the point is the draw rejected.
            var above = Physics.Raycast(point, Vec2.Up, RayLength, Definition.groundMask);
            if (above.Collider?.Contains(point) == true)
            {
                continue;
            }

            var candy = candies[placed++].Node;
            candy.Position = point;
            candy.Active = true;
        }
    }

    public static void HideCandies()
    {
        foreach (var candy in candies)
        {
            candy.Node.Active = false;
        }
    }

    protected override void OnCreate()
    {
        candies.Add(this);
        target.onTriggerEnter += PickUp;
        Node.Active = false;
    }

    /// <summary>
    /// The static list outlives the candies, so each must leave it or later loops would reach
    /// destroyed ones.
    /// </summary>
    protected override void OnDestroy() => candies.Remove(this);

    private void PickUp(Collider other)
    {
        var round = GameplayManager.instance;

        // Several limbs arrive in one step, and only the first gets the candy.
        if (!Node.Active || !round.isActiva || other.IsTrigger || other.Node.Tag != Definition.playerTag)
        {
            return;
        }

        Node.Active = false;
        FxManager.instance.ShowFx(fx, Node.Position, Node.Angle);
        AudioManager.instance.PlaySound(sound);
        round.onTriggerSceneObject?.Invoke(SceneObjectType.Candy);
        round.gameplayUI.OrNull()?.characterSkillBtn.Node.Active = true;
    }
}
