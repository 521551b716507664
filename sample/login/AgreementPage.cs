/*
 * Asks for a decision on the agreement and reports it through one of two callbacks. Present fills
 * the texts and stores both actions, a tap records one and hides the page, and OnFinishDismiss
 * runs it after the page has gone.
 */
using Builtin.UI;
using Tresk.Engine;
using Tresk.Engine.UI;

namespace Tresk.UserLogin;

/// <summary>Shows the user agreement. The first tap decides, and its action runs once the page has closed.</summary>
public sealed class AgreementPage : BuiltinAbstractPage
{
    public Text Title = null!;
    public Text Terms = null!;
    public Text AcceptLabel = null!;
    public Text DeclineLabel = null!;

    private Action? _accept;
    private Action? _decline;
    private Action? _chosen;

    public void Present(int version, Func<string, string> lookUp, Font font, Action accept, Action decline)
    {
        (_accept, _decline, _chosen) = (accept, decline, null);
        Fill(Title, "UserAgreementTitle");
        Fill(Terms, $"UserAgreementContent_V{version}");
        Fill(AcceptLabel, "UserAgreementAccept");
        Fill(DeclineLabel, "UserAgreementDecline");

        void Fill(Text text, string key) => (text.Value, text.Font) = (lookUp(key), font);
    }

    public void OnTapAccept() => Choose(_accept);

    public void OnTapDecline() => Choose(_decline);

    protected override void OnCreate() { }

    protected override void OnBringIn() { }

    protected override void OnFinishDismiss(bool destroyed)
    {
        // A page that is destroyed reports no decision, even if a button was tapped.
        if (!destroyed)
            _chosen?.Invoke();
    }

    private void Choose(Action? action)
    {
        // Keeps the first choice if the other button is tapped while the page is closing; Present
        // clears it for the next showing.
        _chosen ??= action;
        Hide();
    }
}
