/*
 * Searches depth-first against drawing order, so the first match is the top-most. HitTest hands
 * each root canvas's tree to Visit, which recurses into children before testing the object itself;
 * null means the search moves on to the next sibling or canvas. Layout is not refreshed here, so
 * callers need it up to date.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Finds the top-most pointer target under a screen point, walking the canvases against drawing order.</summary>
internal static class UiHitTester
{
    public static SceneObject? HitTest(IReadOnlyList<Canvas> canvasesInDrawOrder, Vector2 point)
    {
        for (var i = canvasesInDrawOrder.Count - 1; i >= 0; i--)
        {
            var canvas = canvasesInDrawOrder[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
            {
                continue;
            }

            var hit = Visit(canvas.SceneObject, point);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static SceneObject? Visit(SceneObject o, Vector2 point)
    {
        if (!o.ActiveInHierarchy || o.MarkedForDestroyNow)
        {
            return null;
        }

        var group = o.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true, BlocksPointerHits: false })
        {
            // Everything below lets pointers through, whatever nested groups say.
            return null;
        }

        var clip = o.GetComponent<ScrollView>();
        var rect = o.GetComponent<RectTransform>();
        // An active clipping scroll view hides its children from points outside its rectangle;
        // with no RectTransform, its children cannot be hit at all.
        var insideClip = clip is not { IsActiveAndEnabled: true, ClipsContent: true } || (rect is not null && rect.ContainsScreenPoint(point));
        if (insideClip)
        {
            // Last child first: if children 0 and 1 overlap, 1 wins. A child may be hit outside
            // its parent's rectangle unless clipped.
            for (var i = o.Transform.ChildCount - 1; i >= 0; i--)
            {
                var hit = Visit(o.Transform.GetChild(i).SceneObject, point);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        if (rect is null)
        {
            return null;
        }

        for (var i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is Graphic { IsActiveAndEnabled: true, PointerTarget: true } && rect.ContainsScreenPoint(point))
            {
                return o;
            }
        }

        return null;
    }
}
