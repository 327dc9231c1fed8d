namespace Vorn.Game.Home;

/// <summary>One tab of a <see cref="TabbedSkinStore"/>: its two buttons, and its pages with a dot for each.</summary>
public sealed record SkinTab(
    ItemType Kind, Button On, Button Off, Node View, PageView Pager, Node Content, List<Node> Indicators, List<SkinPage> Pages,
    Action<int> Turned)
{
    /// <summary>Lays a page for each set of rows side by side, and shows the first.</summary>
    public void Fill(List<SkinConfig[]> rows, float distance)
    {
        var template = Kind == ItemType.WALL_SKIN ? "Prefabs/Skin/SkinPageView2" : "Prefabs/Skin/SkinPageView";
        foreach (var (i, skins) in rows.Index())
        {
            var page = Utils.Instance.CreateGameObject(template, Content).At((i - (rows.Count - 1) / 2f) * distance, 0);
            Pages.Add(page.Get<SkinPage>());
            Pages[i].InitWith(skins, Kind);
        }

        Pager.OnStart();
        Pager.OnPageChanged = ShowDot + Turned;
        Pager.SetPageIndex(0);
    }

    private void ShowDot(int index)
    {
        foreach (var (page, dot) in Indicators.Index())
            dot.Active = page == index;
    }
}
