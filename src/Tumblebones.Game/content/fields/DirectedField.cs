namespace Tumblebones.Game;

/// <summary>A force field that the editor's mirror button turns round.</summary>
public abstract class DirectedField : ForceField
{
    protected bool FacesLeft { get; private set; }

    /// <summary>A force zone does not follow a negative scale, so its strength carries the sign.</summary>
    protected float FacingSign => Node.LocalScale.X > 0 ? 1 : -1;

    public void SetDirection(bool toLeft)
    {
        FacesLeft = toLeft;
        Node.SetScaleX(!toLeft);
    }

    protected static bool IsPlayerInTry(Collider other) => Round.isActiva && other.IsWholePlayer();
}
