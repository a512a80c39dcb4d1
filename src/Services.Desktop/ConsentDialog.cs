/*
 * Builds a card with two buttons and shows it from the constructor, so creating the object is what
 * asks the question. Both buttons lead to Answer, which closes the overlay and hands true
 * (personalised) or false to the callback.
 */
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>The consent question: may ads be chosen by the player's interests? Either answer is fine and answers once.</summary>
internal sealed class ConsentDialog
{
    private readonly SceneObject _root;
    private Action<bool>? _answer;

    public ConsentDialog(GameRuntime runtime, Action<bool> answer)
    {
        _answer = answer;
        _root = Overlay.Begin(runtime, "Consent", UiKit.Scrim);
        var card = Overlay.Card(_root, "Card", new Vector2(460, 460));
        Overlay.Text(card, "Title", Overlay.Say(runtime, "consent.title", "Ads and your data"), 168, 56, 30, UiKit.Ink, title: true);
        Overlay.Text(card, "Message", Overlay.Say(runtime, "consent.message",
            "Ads between levels help keep the game free. May the ads be chosen by your interests? You can play either way."), 50, 150, 22, UiKit.InkSoft, margin: 44);
        Overlay.Button(card, "Yes", Overlay.Say(runtime, "consent.yes", "Personalised"), KitButtonStyle.Primary, new Vector2(340, 68), new Vector2(0, -88), () => Answer(true));
        Overlay.Button(card, "No", Overlay.Say(runtime, "consent.no", "Not personalised"), KitButtonStyle.Secondary, new Vector2(340, 64), new Vector2(0, -168), () => Answer(false));
        Overlay.Show(_root);
    }

    private void Answer(bool personalised)
    {
        var answer = _answer;
        if (answer == null) return;
        // Cleared before closing and calling back, so a second press finds null and returns
        // without reporting another answer.
        _answer = null;
        Overlay.Close(_root);
        // Comes last because the callback runs the actions that waited for the answer, such as
        // showing an ad, once this overlay is closed.
        answer(personalised);
    }
}
