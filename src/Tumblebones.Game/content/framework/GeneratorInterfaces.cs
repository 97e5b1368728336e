namespace Tumblebones.Game;

/// <summary>
/// An object that a generator can make. Generated copies skip the parts of a restart that belong to placed ones.
/// </summary>
public interface IGeneratable
{
    bool isGeneratorTarget { get; set; }
}

/// <summary>Falls from its generator.</summary>
public interface IDroppableObject : IGeneratable
{
    void GeneratorInit(Vec2 position, float speed, float force, float torque);
}

/// <summary>Travels level from its generator.</summary>
public interface IMovableObject : IGeneratable
{
    void GeneratorInit(float speed, float targetX);
}

/// <summary>Travels from its generator to any point.</summary>
public interface IFreeMovableObject : IGeneratable
{
    void GeneratorInit(float speed, Vec2 target, Vec3 startPosition);
}
