namespace Brumhall.Game;

/// <summary>A row of the category table: how hard a task of the category counts.</summary>
[Serializable]
public class TzSubmissionCategoryDifficulty
{
    public TzSubmissionCategory submissionCategory;
    public int difficulty;

    public TzSubmissionCategoryDifficulty() { }
    public TzSubmissionCategoryDifficulty(TzSubmissionCategory category, int difficulty)
    {
        submissionCategory = category;
        this.difficulty = difficulty;
    }
}
