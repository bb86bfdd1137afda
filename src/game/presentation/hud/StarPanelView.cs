namespace Apsis.Game;

/// <summary>A row with one star for each collectable carried.</summary>
public sealed class StarPanelView : Component
{
    private const int MostAddedAtOnce = 100;

    public required Template template;

    private readonly List<Image> images = [];

    public void UpdateCount(int value)
    {
        for (var added = 1; images.Count < value; added++)
        {
            Add();
            if (added > MostAddedAtOnce)
            {
                Log.Error("potential infinite loop detected in star panel view");
                return;
            }
        }

        for (var i = 0; i < images.Count; i++)
        {
            images[i].SetAlpha(i < value ? 1f : 0f);
        }
    }

    protected override void HandleStart()
    {
        // Two unseen stars hold the row's place, so that the first pickups do not move the layout.
        UpdateCount(2);
        UpdateCount(0);
    }

    private void Add()
    {
        var star = Transform.InstantiateChild<Image>(template);
        star.SceneObject.SetActive(true);
        images.Add(star);
    }
}
