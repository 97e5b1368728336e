namespace Tumblebones.Engine;

/// <summary>
/// Keeps a field (or every field of this type) out of copies: the copy keeps what its constructor gave it. Delegates and
/// objects of other libraries are always left out. Mark what a component makes while it runs, such as pools and handles,
/// or a clone of a live node inherits them.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class TransientAttribute : Attribute;

/// <summary>
/// Copies refer to the same object, where they would otherwise get one of their own: for assets and configuration.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
