/*
 * Checks that addons act when their condition reports true and stay idle when it reports false.
 * Cases holds one recipe per addon type, and a single theory runs them all against the same pair
 * of buttons. One button is the watched condition; the other runs a rule whose UnClickOperation
 * takes that click back. A separate test covers a reverted condition, where these roles swap.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Scripting;

public class AddonTests
{
    /// <summary>Builds the addon on a fresh object; returns whether its effect shows and how to undo it by hand.</summary>
    private sealed record Case(Func<PlayWorld, Condition, (Addon Addon, Func<bool> Done, Action Undo)> Build);

    /// <summary>
    /// Shared by the sprite case for both setting and checking, so the comparison is with this very
    /// sprite.
    /// </summary>
    private static readonly Sprite Lit = new() { Name = "lit" };

    /// <summary>
    /// Keyed by addon type name. A new addon joins the theory by adding an entry here whose effect
    /// is absent at the start, can be read by Done and can be removed by Undo.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        [nameof(OnDonePlaySoundAddon)] = new((w, condition) =>
        {
            var obj = w.Scene.CreateObject("Chime");
            var sound = obj.AddComponent<SoundSource>();
            // Five seconds is long beside the clicks of the test, so the sound does not end by
            // itself before it is checked.
            sound.clip = AudioClip.Create("chime", 5f);
            var addon = obj.AddComponent<OnDonePlaySoundAddon>();
            addon.condition = condition;
            return (addon, () => sound.IsPlaying, sound.Stop);
        }),
        [nameof(OnDoneSetObjectActiveAddon)] = new((w, condition) =>
        {
            var lamp = w.Scene.CreateObject("Glow");
            // The lamp starts switched off, because the test first expects the effect to be
            // absent.
            lamp.SetActive(false);
            var addon = w.Scene.CreateObject("Addon").AddComponent<OnDoneSetObjectActiveAddon>();
            (addon.condition, addon.target, addon.operation) = (condition, lamp, SetActiveSwitch.SetEnable);
            return (addon, () => lamp.ActiveSelf, () => lamp.SetActive(false));
        }),
        [nameof(OnDoneSpriteSwitchAddon)] = new((w, condition) =>
        {
            var visual = w.Scene.CreateObject("Lamp").AddComponent<SpriteVisual>();
            var addon = w.Scene.CreateObject("Addon").AddComponent<OnDoneSpriteSwitchAddon>();
            (addon.condition, addon.renderer, addon.spriteToChange) = (condition, visual, Lit);
            return (addon, () => visual.sprite == Lit, () => visual.sprite = null);
        }),
    };

    /// <summary>
    /// The theory receives only names; the delegates stay in Cases and are looked up inside the
    /// test.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_addon_acts_on_each_true_report_and_never_on_a_false_one(string name)
    {
        OnClickCondition button = null!, reset = null!;
        Func<bool> done = null!;
        Action undo = null!;
        using var w = PlayWorld.Load(w =>
        {
            button = w.Button("Button", new Vector2(-2, 0));
            reset = w.Button("Reset", new Vector2(2, 0));
            // The addon must be built while the world loads, but done and undo are needed
            // afterwards, so they are carried out through the outer variables.
            var (addon, d, u) = Cases[name].Build(w, button);
            (done, undo) = (d, u);
            w.Controller("Rule", [[button]], addons: [addon]);
            // A second controller turns a click on reset into an un-click of the first button,
            // which is how the test brings about a false report.
            w.Controller("ResetRule", [[reset]], [w.Op<UnClickOperation>("UnClick", o => o.onClickCondition = button)]);
        });

        // A reset before any click must not set off the addon.
        w.Click(reset);
        Assert.False(done());
        w.Click(button);
        Assert.True(done());
        // The effect is removed by hand, so that the next reset would reveal an addon acting on
        // false, and the click after it shows that the addon acts again, not just once.
        undo();
        w.Click(reset);
        Assert.False(done());
        w.Click(button);
        Assert.True(done());
        Assert.Empty(w.Host.Log.Errors);
    }

    [Fact]
    public void An_addon_on_a_reverted_condition_acts_when_the_watched_thing_becomes_false()
    {
        OnClickCondition button = null!, reset = null!;
        SceneObject glow = null!;
        using var w = PlayWorld.Load(w =>
        {
            // Reverted, the condition is false after a click and true once the click is taken
            // back. The glow therefore survives the click and is switched off by the reset.
            button = w.Button("Button", new Vector2(-2, 0), reverted: true);
            reset = w.Button("Reset", new Vector2(2, 0));
            glow = w.Scene.CreateObject("Glow");
            var addon = w.Scene.CreateObject("Addon").AddComponent<OnDoneSetObjectActiveAddon>();
            (addon.condition, addon.target, addon.operation) = (button, glow, SetActiveSwitch.SetDisable);
            w.Controller("Rule", [[button]], addons: [addon]);
            w.Controller("ResetRule", [[reset]], [w.Op<UnClickOperation>("UnClick", o => o.onClickCondition = button)]);
        });

        w.Click(button);
        Assert.True(glow.ActiveSelf);
        w.Click(reset);
        Assert.False(glow.ActiveSelf);
    }
}
