namespace Tumblebones.Game;

/// <summary>With <see cref="B"/>, shows that a base class sees its object's type at run time.</summary>
public class A
{
    public Type type => GetType();
}

/// <summary>An <see cref="A"/> that adds nothing.</summary>
public sealed class B : A;
