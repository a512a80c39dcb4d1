/*
 * Turns each curve of a clip into a BoundCurve holding the object, component or setter it writes
 * to, so lookups by path and name happen once per bind and not on every Apply. Bind walks the
 * curves in clip order; BindOne resolves the child path first, then either a component member or a
 * built-in property. A null from BindOne comes with a problem text that Bind logs, so the result
 * can be shorter than the clip's curve list.
 */
namespace PutAway.Engine;

/// <summary>Resolves a clip's curves against an animated object; curves that cannot bind are logged once and left out.</summary>
internal static class ClipBinder
{
    public static BoundCurve[] Bind(SceneObject root, AnimationClip clip)
    {
        var bound = new List<BoundCurve>(clip.Curves.Count);
        foreach (var curve in clip.Curves)
        {
            var b = BindOne(root, curve, out var problem);
            if (b != null) bound.Add(b);
            else root.Runtime.Log.Warning($"Animation clip '{clip.Name}' on '{root.Path}': curve {curve} is not bound: {problem}.", root);
        }
        return bound.ToArray();
    }

    private static BoundCurve? BindOne(SceneObject root, ClipCurve curve, out string? problem)
    {
        problem = null;
        var obj = string.IsNullOrEmpty(curve.Path) ? root : root.Find(curve.Path);
        if (obj == null)
        {
            problem = "no object at that path";
            return null;
        }
        // A component name wins: Property is not looked at when both are set.
        if (curve.Component != null)
        {
            var component = MemberSetters.FindComponent(obj, curve.Component);
            if (component == null)
            {
                problem = $"no {curve.Component} component";
                return null;
            }
            // Looked up on the component's run-time type; when there is no setter, the problem
            // text comes from this call.
            var setter = MemberSetters.Get(component.GetType(), curve.Field ?? "", out problem);
            if (setter == null) return null;
            return new BoundCurve { Curve = curve, Kind = CurveTargetKind.Member, Object = obj, Member = component, Setter = setter };
        }
        var property = curve.Property ?? "";
        var dot = property.IndexOf('.');
        var head = dot < 0 ? property : property[..dot];
        // "color.g" splits into "color" and axis 1. No suffix and an unknown one both give -1, so
        // the cases that take no suffix test dot instead.
        var axis = dot < 0 ? -1 : AxisOf(property[(dot + 1)..]);
        switch (head)
        {
            // The upper bound shuts out "a", which is axis 3: "position.a" matches no case and
            // ends as an unknown property.
            case "position" when axis is >= 0 and < 3:
                return new BoundCurve { Curve = curve, Kind = CurveTargetKind.Position, Object = obj, Axis = axis };
            case "localPosition" when axis is >= 0 and < 3:
                return new BoundCurve { Curve = curve, Kind = CurveTargetKind.LocalPosition, Object = obj, Axis = axis };
            case "scale" when axis is >= 0 and < 3:
                return new BoundCurve { Curve = curve, Kind = CurveTargetKind.Scale, Object = obj, Axis = axis };
            case "rotation" when axis == 2:
                return new BoundCurve { Curve = curve, Kind = CurveTargetKind.RotationZ, Object = obj, Axis = 2 };
            case "active" when dot < 0:
                return new BoundCurve { Curve = curve, Kind = CurveTargetKind.Active, Object = obj };
            // Both labels share this body because both need a SpriteVisual. A bare "color" has
            // axis -1 and is reported as unknown; a sprite curve carries -1 too, but Apply does
            // not read it.
            case "color" when axis >= 0:
            case "sprite" when dot < 0:
                var visual = obj.GetComponent<SpriteVisual>();
                if (visual == null)
                {
                    problem = "no SpriteVisual";
                    return null;
                }
                var kind = head == "sprite" ? CurveTargetKind.Sprite : CurveTargetKind.Color;
                return new BoundCurve { Curve = curve, Kind = kind, Object = obj, Visual = visual, Axis = axis };
        }
        problem = $"unknown property '{property}'";
        return null;
    }

    /// <summary>
    /// Vector and colour letters share numbers, so "position.r" binds like "position.x".
    /// </summary>
    private static int AxisOf(string s) => s switch
    {
        "x" or "r" => 0,
        "y" or "g" => 1,
        "z" or "b" => 2,
        "a" => 3,
        _ => -1,
    };
}
