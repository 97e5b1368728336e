namespace Tumblebones.Engine;

/// <summary>Marks a component that draws its node and all below it itself, so that cameras leave them alone.</summary>
public interface IDrawsChildren;
