/*
 * Fills two templates with the session's code and hands them to the share sheet, whose callback
 * then tells whether the invite went out. The button works only while a session exists, since the
 * code comes from there.
 */
namespace Tovari.NetplayKit.UI;

/// <summary>Sends an invite that holds the session's code and a link that joins it.</summary>
public sealed class UISessionShare : Component
{
    private const string ProductName = "Teefolk";

    public string dialogueTitle = "Invite Friend to Game";
    public string text = "Come play [PRODUCT_NAME] with me! The game code is [SESSION_CODE]. teefolk://play?code=[SESSION_CODE]";
    public required Button button;
    public required ShareSheet shareSheet;

    /// <summary>Shown once the invite has been shared.</summary>
    public Node? confirmation;

    /// <summary>
    /// With the code ABCD, both places in the default text become ABCD. Without a session the
    /// replacement is null, which removes the placeholder.
    /// </summary>
    public static string ReplaceVariablesInString(string template) =>
        template.Replace("[PRODUCT_NAME]", ProductName).Replace("[SESSION_CODE]", NetworkManager.Instance.session?.code);

    public void ShareSessionNatively()
    {
        var invite = ReplaceVariablesInString(text);
        Log.Info(invite);
        shareSheet.Open(ReplaceVariablesInString(dialogueTitle), invite, target =>
        {
            Log.Info(target is null ? "Chose not to share or unknown." : $"Shared to {target}.");
            // The sheet was closed, so neither the confirmation nor the event may follow.
            if (target is null) return;

            confirmation?.Active = true;
            Brimlet.TrackCustomEvent("SharedPartyCode");
        });
    }

    protected override void OnFrame() => button.Interactable = NetworkManager.Instance.session is not null;
}
