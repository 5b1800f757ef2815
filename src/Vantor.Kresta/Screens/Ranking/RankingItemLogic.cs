/*
 * Shows one ranking row in widgets that can be refilled: UpdateData overwrites the rank, name,
 * score, medal and background, so the same item can take another row as the list moves.
 */
using System.Collections.Immutable;

namespace Vantor.Kresta;

/// <summary>One row of the ranking.</summary>
public sealed class RankingItemLogic(Node parent)
{
    static readonly ImmutableArray<string> Medals = ["ranking_1st", "ranking_2nd", "ranking_3rd", "ranking_4th"];

    readonly Image imgRow = parent.Bind<Image>("imgRow"), imgRankIcon = parent.Bind<Image>("imgRankIcon");
    readonly Text txtRank = parent.Bind<Text>("txtRank"), txtName = parent.Bind<Text>("txtName"), txtValue = parent.Bind<Text>("txtValue");

    public void UpdateData(AIRankData row)
    {
        SetRankTxt(row.Sort);
        txtName.Value = RandomNameConfigMgr.m_ins.Dic_Datas[row.NameID].Name;
        txtValue.Value = $"{row.Score}";
        SetRankIcon(row.Sort);
        imgRow.Sprite = UIUtils.GetSprite(row.User == 1 ? "ui_row_lit" : "ui_row");
    }

    /// <summary>
    /// Rank 100 still reads "100"; rank 101 becomes a dash.
    /// </summary>
    void SetRankTxt(int sort) => txtRank.Value = sort > RankingState.ListedRows ? "-" : $"{sort}";

    /// <summary>
    /// Ranks start at 1, so 1 takes the first medal, and 4 or more, say 57, the fourth; a 0 would
    /// give index -1 and throw.
    /// </summary>
    void SetRankIcon(int sort) => imgRankIcon.Sprite = UIUtils.GetSprite(Medals[Math.Min(sort, Medals.Length) - 1]);
}
