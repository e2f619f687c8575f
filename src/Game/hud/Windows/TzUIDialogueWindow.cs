/*
 * Pages through a list of texts, one click at a time. initWindow connects the button, sets the
 * header and shows the first page; each click then runs onNextDialogue, which shows another page
 * or closes. Closing goes through closeModal, which fires "dialogueEnded" once the pause is given
 * back.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A dialogue of one or more pages; "next" turns the page and closes after the last one.</summary>
public class TzUIDialogueWindow : TzUIModalWindow
{
    public TzUILabel? labelDialogueHeader;
    public TzUILabel? labelDialogueText;
    public UIButton? buttonNextDialogue;
    public bool hidePanels = true;
    public List<TzDialogueItem> currentDialogueList = new();
    /// <summary>
    /// Index of the page the next click will show, since showPage advances it. With two pages it is
    /// 1 after initWindow; the first click shows page 1 and makes it 2, and the second closes.
    /// </summary>
    public int dialogueIndex;

    public void initWindow(string title, List<TzDialogueItem> dialogueList)
    {
        if (buttonNextDialogue != null) UIEventListener.Get(buttonNextDialogue.gameObject).onClick += _ => onNextDialogue();
        currentDialogueList = dialogueList ?? new List<TzDialogueItem>();
        dialogueIndex = 0;
        if (labelDialogueHeader != null)
        {
            bool hasTitle = !string.IsNullOrEmpty(title);
            labelDialogueHeader.gameObject.SetActive(hasTitle);
            if (hasTitle) labelDialogueHeader.setText(TzTextManager.GetText(title));
        }
        // With an empty list the text label is left as it is and the first click closes the
        // window.
        if (currentDialogueList.Count > 0) showPage(currentDialogueList[0]);
    }

    void showPage(TzDialogueItem item)
    {
        if (labelDialogueText != null) labelDialogueText.setText(TzTextManager.GetText(item?.dialogueText ?? ""));
        dialogueIndex++;
    }

    public void onNextDialogue()
    {
        if (dialogueIndex < currentDialogueList.Count) showPage(currentDialogueList[dialogueIndex]);
        else closeWindow();
    }

    public override void openWindow()
    {
        if (hidePanels) runStep(() => TzGUIManager.hidePanels(true, false), "hidePanels");
        openModal();
    }

    // The heads-up display comes back whether or not it was hidden at opening.
    public override void closeWindow() =>
        closeModal("dialogueEnded", () => runStep(() => TzGUIManager.hidePanels(false, false), "hidePanels"));
}
