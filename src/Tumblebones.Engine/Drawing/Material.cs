using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>
/// An SkSL shader, <c>half4 main(float2 uv)</c> over the unit square of what it paints (y up), and values for its uniforms.
/// Three uniforms are filled in when declared: <c>shader art</c> (the sprite), <c>float time</c> (real seconds) and
/// <c>float3x3 toWorld</c> (from uv to the world, or to picture pixels in a screen). Every copy of a template has its own.
/// </summary>
[KeptBetweenRuns]
public sealed class Material
{
    private const string Time = "time";
    private const string ToWorld = "toWorld";
    private const int MostCachedShaders = 32;

    private static readonly ConcurrentDictionary<string, Program> Programs = new();

    private readonly Program program;
    private readonly Dictionary<string, float[]> values = [];

    [Transient] private Dictionary<object, SKShader>? shaders;
    [Transient] private SKRuntimeEffectUniforms? uniforms;
    [Transient] private SKRuntimeEffectChildren? children;
    [Transient] private (float Time, Affine ToWorld) builtFor;

    private Material(Program program) => this.program = program;

    /// <summary>On a polygon, the sprite that the shader gets as <c>art</c>, repeating beyond the unit square.</summary>
    public Sprite? Pattern { get; set; }

    /// <summary>A new material with the shader "Shaders/NAME.sksl". Set every uniform that it declares.</summary>
    public static Material Load(string name) => Parse(Library.ReadFile($"Shaders/{name}.sksl"));

    public static Material Parse(string sksl) => new(Programs.GetOrAdd(sksl, static text => new Program(text)));

    public Material Copy()
    {
        var copy = new Material(program) { Pattern = Pattern };
        foreach (var (name, numbers) in values)
        {
            copy.Set(name, numbers);
        }

        return copy;
    }

    public Material Set(string name, Colour colour) => Set(name, colour.R, colour.G, colour.B, colour.A);

    /// <summary>Sets a float or a vector. A name that the shader does not declare is kept, and has no effect.</summary>
    public Material Set(string name, params ReadOnlySpan<float> numbers)
    {
        ref var held = ref CollectionsMarshal.GetValueRefOrAddDefault(values, name, out _);
        if (!numbers.SequenceEqual(held))
        {
            held = held?.Length == numbers.Length ? held : new float[numbers.Length];
            numbers.CopyTo(held);
            DropShaders();
        }

        return this;
    }

    /// <summary>A float, or one component of a vector; zero until it is set.</summary>
    public float Get(string name, int component = 0) => values.TryGetValue(name, out var numbers) ? numbers[component] : 0;

    /// <summary>Skia's shaders are immutable, so one is kept for each sprite until a value changes.</summary>
    internal SKShader Shader(SKShader? art, Affine toWorld)
    {
        var wanted = (program.ReadsTime ? Clock.RealTime : 0, program.ReadsPose ? toWorld : default);
        if (wanted != builtFor || shaders?.Count > MostCachedShaders)
        {
            builtFor = wanted;
            DropShaders();
        }

        shaders ??= [];
        var key = art ?? (object)this;
        return shaders.TryGetValue(key, out var shader) ? shader : shaders[key] = Build(art);
    }

    private SKShader Build(SKShader? art)
    {
        // A shader that reads the time is made anew in every frame, so the blocks that it is made from are kept.
        uniforms ??= new SKRuntimeEffectUniforms(program.Effect);
        children ??= new SKRuntimeEffectChildren(program.Effect);
        foreach (var name in program.Uniforms)
        {
            if (values.TryGetValue(name, out var numbers))
            {
                uniforms[name] = numbers.Length == 1 ? (SKRuntimeEffectUniform)numbers[0] : numbers;
            }
            else if (name is Time or ToWorld)
            {
                uniforms[name] = name == Time ? (SKRuntimeEffectUniform)builtFor.Time : builtFor.ToWorld.ToSkia();
            }
        }

        foreach (var name in program.Children)
        {
            children[name] = art ?? Program.White;
        }

        return program.Effect.ToShader(uniforms, children);
    }

    private void DropShaders()
    {
        if (shaders is null)
        {
            return;
        }

        foreach (var shader in shaders.Values)
        {
            shader.Dispose();
        }

        shaders.Clear();
    }

    [Shared]
    [KeptBetweenRuns]
    private sealed class Program
    {
        public static readonly SKShader White = SKShader.CreateColor(SKColors.White);

        public Program(string sksl)
        {
            Effect = SKRuntimeEffect.CreateShader(sksl, out var errors)
                ?? throw new InvalidDataException($"Bad shader: {errors}");
            (Uniforms, Children) = ([.. Effect.Uniforms], [.. Effect.Children]);
            ReadsTime = Effect.Uniforms.Contains(Time);
            ReadsPose = Effect.Uniforms.Contains(ToWorld);
        }

        public SKRuntimeEffect Effect { get; }

        public string[] Uniforms { get; }

        public string[] Children { get; }

        public bool ReadsTime { get; }

        public bool ReadsPose { get; }
    }
}
