namespace Tumblebones.Game;

/// <summary>
/// How the things on a theme's page move. A screen's world is its pixels, so they move in their parent's space, whose scale
/// the page chooses.
/// </summary>
internal static class CardMotion
{
    extension(Node node)
    {
        public void MoveAhead(float distance) => node.LocalPosition += Vec2.FromAngle(node.LocalAngle) * distance;

        /// <summary>Turns the x axis by a share of the way towards a point.</summary>
        public void SteerTowards(Vec2 point, float share) =>
            node.LocalAngle += Maths.TurnBetween(node.LocalAngle, (point - node.LocalPosition).Angle) * share;

        /// <summary>Where another node is, in the space in which this one moves.</summary>
        public Vec2 PlaceOf(Node other) => node.Parent!.ToLocal(other.Position);
    }
}
