/*
 * Compiles the game's sources and lists the MonoGame types they name outside a short allowed set.
 * Problems does the work for both tests: one runs it over the real files and expects nothing, the
 * other adds a small probe class and expects exactly the type it names. IsBanned makes the
 * decision for each type.
 */
namespace PutAway.Game.Tests;

/// <summary>
/// The game compiles against MonoGame's math value types only; the banned-symbol list stops calls, this stops
/// the rest (a texture field, a GameTime parameter, a MonoGame base class).
/// </summary>
public class MonoGameUseTests
{
    /// <summary>
    /// These are simple names, matched only together with the root framework namespace in IsBanned.
    /// </summary>
    private static readonly HashSet<string> MathTypes =
    [
        "Vector2", "Vector3", "Vector4", "Quaternion", "Matrix", "Color", "Point", "Rectangle", "MathHelper",
        "BoundingBox", "BoundingSphere", "BoundingFrustum", "ContainmentType", "Plane", "PlaneIntersectionType", "Ray",
        "Curve", "CurveKey", "CurveKeyCollection", "CurveContinuity", "CurveLoopType", "CurveTangent",
    ];

    private static List<string> Problems(params (string Path, string Text)[] extra)
    {
        var (compilation, added) = GameSources.Game.With(extra);
        // With no extra source the whole game is checked; with a probe only the probe is, so
        // findings elsewhere in the game cannot blur the result.
        var files = added.Count == 0 ? GameSources.Game.Files : added;
        return files
            .SelectMany(f => GameSources.NamedTypes(compilation, f).Where(IsBanned).Select(t => $"src/Game/{f.FilePath} names {t.ToDisplayString()}"))
            .ToList();
    }

    /// <summary>
    /// A type is banned when it comes from the MonoGame assembly and is not an allowed name
    /// directly in Microsoft.Xna.Framework. Texture2D fails on its namespace, GameTime on its name,
    /// while a type from another assembly passes whatever it is called.
    /// </summary>
    private static bool IsBanned(Microsoft.CodeAnalysis.INamedTypeSymbol type) =>
        type.ContainingAssembly?.Name == "MonoGame.Framework"
        && !(type.ContainingNamespace.ToDisplayString() == "Microsoft.Xna.Framework" && MathTypes.Contains(type.Name));

    [Fact]
    public void The_game_names_no_MonoGame_type_beyond_the_math_value_types()
    {
        var problems = Problems();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("public Microsoft.Xna.Framework.Graphics.Texture2D? Picture;", "Microsoft.Xna.Framework.Graphics.Texture2D")]
    [InlineData("public void Tick(GameTime time) { }", "Microsoft.Xna.Framework.GameTime")]
    [InlineData("public void Draw(Microsoft.Xna.Framework.Graphics.GraphicsDevice device) { }", "Microsoft.Xna.Framework.Graphics.GraphicsDevice")]
    [InlineData("public object? Sound(Microsoft.Xna.Framework.Audio.SoundEffect s) => s;", "Microsoft.Xna.Framework.Audio.SoundEffect")]
    [InlineData("public Vector2 At; public Color Tint; public float Angle => MathHelper.Pi;", null)]
    public void A_MonoGame_type_in_a_signature_is_reported_and_the_math_types_are_not(string member, string? banned)
    {
        var problems = Problems(("play/Probe.cs", $"namespace PutAway.Game; public sealed class Probe {{ {member} }}"));

        // A null expectation means an empty list; otherwise the list must hold that one entry and
        // no other.
        Assert.Equal(banned == null ? [] : new[] { "src/Game/play/Probe.cs names " + banned }, problems);
    }
}
