/*
 * Drives the level strip by dragging, by arrow keys, by the wheel and by resizing the window, and
 * checks which button it comes to rest on. Most tests note the index of the target button, move
 * the strip, call Settle and compare the new index with the old one. Distances are given in
 * multiples of the menu's ButtonX, so they hold for whatever width the buttons have.
 */
namespace PutAway.Game.Tests.Menu;

public sealed class LevelMenuScrollingTests
{
    /// <summary>
    /// The distance is rounded to the nearest button: 0.35 falls back to the start, 0.65 and 1.3
    /// both give one button, and 1.7 gives two.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 0)]
    [InlineData(0.65f, 1)]
    [InlineData(1.3f, 1)]
    [InlineData(1.7f, 2)]
    public void A_release_between_buttons_settles_on_the_nearer_one(float buttons, int moved)
    {
        using var game = new MenuGame(won: 5).Opened();
        var start = game.IndexOfTarget;

        // The drag is negative because later buttons lie to the right, so the strip has to move
        // left to bring them to the middle.
        game.DragStrip(-buttons * game.Menu.ButtonX, frames: 40);
        game.Settle();

        Assert.Equal(start + moved, game.IndexOfTarget);
        Assert.Equal(game.Menu.CalcButtonPosition(game.Menu.LastTarget!), game.Menu.StripX, 0.5f);
    }

    [Fact]
    public void A_fast_fling_settles_on_the_button_nearest_the_release_and_skips_no_further()
    {
        using var game = new MenuGame(won: 5).Opened();
        var start = game.IndexOfTarget;

        // The 1.2 buttons are covered in only 3 frames, against 40 in the slower test, so the
        // strip is moving fast at the release. The nearest button is still one further on.
        game.DragStrip(-1.2f * game.Menu.ButtonX, frames: 3);
        game.Settle();

        // Settling takes over at the release, so the glide of the fling carries the strip no further.
        Assert.Equal(start + 1, game.IndexOfTarget);
    }

    [Fact]
    public void A_finger_held_down_stops_settling_and_the_strip_follows_it()
    {
        using var game = new MenuGame(won: 5).Opened();

        game.DragStrip(-0.3f * game.Menu.ButtonX, frames: 10, release: false);
        var held = game.Menu.StripX;
        // Thirty frames with the finger down and still would be enough for settling to pull the
        // strip back, so an unchanged position shows that it is held off. Settling starts only in
        // the frame after the release.
        game.Host.Step(30);

        Assert.False(game.Menu.IsSettling);
        Assert.Equal(held, game.Menu.StripX, 0.01f);
        game.Host.ReleaseScreen(game.ViewCentre);
        game.Host.Step();
        Assert.True(game.Menu.IsSettling);
    }

    // The wheel turned toward the player (negative notches) goes on to later buttons, like the right arrow.
    [Theory]
    [InlineData(0, 3, -3)]
    [InlineData(0, -3, 3)]
    [InlineData(2, 0, 2)]
    [InlineData(-1, 0, -1)]
    public void Arrow_keys_and_the_wheel_move_the_strip_one_button_a_step(int arrows, int wheel, int moved)
    {
        using var game = new MenuGame(won: 5).Opened();
        var start = game.IndexOfTarget;
        var feed = game.Host.Runtime.Input.Feed;

        // Every key press gets a frame of its own, so that two presses count as two steps. The
        // wheel loop below does the same, and a row uses just one of the two loops.
        for (var i = 0; i < Math.Abs(arrows); i++)
        {
            feed.Arrow(Math.Sign(arrows));
            game.Host.Step();
        }
        for (var i = 0; i < Math.Abs(wheel); i++)
        {
            feed.Wheel(Math.Sign(wheel));
            game.Host.Step();
        }
        game.Settle();

        Assert.Equal(start + moved, game.IndexOfTarget);
    }

    [Fact]
    public void The_centred_button_grows_to_the_full_scale_and_plays_its_music_and_the_others_stay_at_their_size()
    {
        using var game = new MenuGame(won: 6).Opened();
        game.Host.StepSeconds(2f);
        var target = game.Menu.LastTarget!;
        // The neighbour before the target serves as the unscaled measure. This needs a target that
        // is not the first button, which the six wins provide.
        var other = game.Menu.buttons[Array.IndexOf(game.Menu.buttons, target) - 1];

        Assert.Equal(game.Menu.maxScaleMultiply, target.AspectSizeFitter.AspectSize.Y / other.AspectSizeFitter.AspectSize.Y, 0.01f);
        Assert.Equal(target.RealSize.Y * game.Menu.maxScaleMultiply, target.AspectSizeFitter.SizeElement.PreferredHeight, 1f);
        var music = game.Host.Runtime.FindFirst<LevelMusic>()!.GetComponent<SoundSource>()!;
        Assert.Same(target.Music, music.Clip);
        Assert.True(music.IsPlaying);

        // Moving back to a morning level changes the music to the morning clip.
        var morning = game.Button<LevelButton>("Level06");
        Assert.NotSame(target.Music, morning.Music);
        game.Host.Runtime.Input.Feed.Arrow(-1);
        game.Host.Step();
        game.Settle();
        // The clip is compared only after the whole fade time and a tenth of a second more, as the
        // old clip may still be playing during the fade.
        game.Host.StepSeconds(game.Menu.musicFadeTime + 0.1f);
        Assert.Same(morning, game.Menu.LastTarget);
        Assert.Same(morning.Music, music.Clip);
    }

    [Fact]
    public void After_the_window_turns_wide_the_strip_settles_on_the_same_button_in_the_middle()
    {
        using var game = new MenuGame(won: 7).Opened();
        var before = game.Menu.LastTarget;

        // The size changes while the menu is open, so the button positions have to be worked out
        // again. The test compares the button's centre on screen with the view's centre, because a
        // strip offset from before the change means nothing afterwards.
        game.Host.Runtime.App.SetScreenSize(1280, 800);
        game.Host.Step(2);
        game.Settle();

        Assert.Same(before, game.Menu.LastTarget);
        Assert.Equal(game.ViewCentre.X, MenuGame.CentreOf(before!.Owner).X, 2f);
    }

    [Fact]
    public void The_backdrop_travels_with_the_strip_while_it_is_dragged()
    {
        using var game = new MenuGame(17).Opened();
        var strip = game.Menu.scrollView!.content!;
        var backdrop = game.Menu.scrollView.Owner.Find("Backdrop")!.GetComponent<UiRect>()!;
        // Reads both rectangles anew at each call, so it gives the gap as it is after the drag.
        float LeftGap() => backdrop.Rect.X - strip.Rect.X;
        var before = strip.Rect.X;

        game.DragStrip(-500, release: false);
        game.Host.Step();

        // The strip must really have moved, by more than 200 of the 500 dragged, or a backdrop
        // that stands still would pass the gap check as well.
        Assert.True(strip.Rect.X < before - 200);
        Assert.InRange(LeftGap(), -1f, 1f);
    }
}
