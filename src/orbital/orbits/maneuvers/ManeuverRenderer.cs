namespace Apsis.Orbital;

/// <summary>Shows the first few of a list of maneuvers as arrows. Only vector burns have a length.</summary>
public sealed class ManeuverRenderer : Component
{
    public const int MAX_ARROWS = 4;

    /// <summary>An arrow along z: a child with a line for the shaft, and one with a mesh for the head.</summary>
    public required Template maneuverArrowTemplate;

    /// <summary>Scene length of the shaft per unit of velocity change.</summary>
    public float lineLengthScale = 1;

    /// <summary>Multiplies the width that the template gives the shaft.</summary>
    public float lineWidthScale = 1;

    /// <summary>Scale of the head per unit of velocity change.</summary>
    public float coneScale = 1;

    private ManeuverObject[]? maneuverObjects;

    public void ShowManeuvers(IReadOnlyList<Maneuver> maneuvers)
    {
        maneuverObjects ??= [.. Enumerable.Range(0, MAX_ARROWS).Select(_ => NewArrow())];
        for (var i = 0; i < MAX_ARROWS; i++)
        {
            maneuverObjects[i].parent.SetActive(i < maneuvers.Count);
            if (i < maneuvers.Count)
            {
                ConfigManeuver(maneuverObjects[i], maneuvers[i]);
            }
        }
    }

    public void Clear() => ShowManeuvers([]);

    protected override void HandleStart()
    {
        if (maneuverObjects is null)
        {
            Clear();
        }
    }

    private ManeuverObject NewArrow() => new(maneuverArrowTemplate.Instantiate(Transform));

    private void ConfigManeuver(ManeuverObject arrow, Maneuver maneuver)
    {
        var change = maneuver.mtype == Maneuver.Mtype.vector ? maneuver.velChange : Vector3.Zero;
        var tail = Orrex.Required.MapPhyPosToWorld(maneuver.physPosition.ToVector3());
        var tip = tail + change * lineLengthScale;
        arrow.parent.Transform.Position = tail;
        arrow.line?.SetPositions(tail, tip);
        arrow.line?.Width = arrow.lineWidth * lineWidthScale;
        arrow.cone?.SetPose(tip, Quaternion.FromTo(Vector3.UnitZ, change.Normalized));
        arrow.cone?.LocalScale = new Vector3(change.Length() * coneScale);
    }

    private sealed class ManeuverObject
    {
        public readonly SceneObject parent;
        public readonly LineRenderer? line;
        public readonly float lineWidth;
        public readonly Transform? cone;

        public ManeuverObject(SceneObject arrow)
        {
            parent = arrow;
            line = arrow.GetInChildren<LineRenderer>(includeInactive: true);
            lineWidth = line?.Width ?? 0;
            cone = arrow.GetInChildren<MeshRenderer>(includeInactive: true)?.Transform;
            if (line is null)
            {
                Log.Error($"The maneuver arrow {arrow.Name} needs a child with a line renderer");
            }

            if (cone is null)
            {
                Log.Error($"The maneuver arrow {arrow.Name} needs a child with a mesh renderer for its head");
            }
        }
    }
}
