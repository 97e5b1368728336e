namespace Tumblebones.Game;

/// <summary>The picture for one injury look; none leaves the place bare.</summary>
[Shared]
public sealed record SpriteMeshState(State state, Sprite? spriteMeshInstances);

/// <summary>
/// One place on the body and its pictures for the injury looks. The first serves for looks that have none of their own.
/// </summary>
public sealed class PlayerMeshState
{
    public SpriteView obj = null!;
    public SpriteMeshState[] spriteMeshState = [];

    public void Show(State state)
    {
        var look = spriteMeshState[0];
        foreach (var candidate in spriteMeshState)
        {
            if (candidate.state != state)
            {
                continue;
            }

            look = candidate;
            break;
        }

        obj.sprite = look.spriteMeshInstances;
        obj.Enabled = look.spriteMeshInstances is not null;
    }
}
