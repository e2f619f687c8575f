namespace Brumhall.Game;

/// <summary>One page of a dialogue.</summary>
public class TzDialogueItem(string dialogueText)
{
    public string dialogueText = dialogueText;
}
