using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Hints;

/// <summary>
/// The "Watch how" button of one dialog, shown or hidden as the hint is on offer, with the room it needs:
/// on the fail panel it takes the right half of the skip button's row, the skip button moving over; on the
/// pause panel the dialog grows by a row for it. Without the offer the dialog looks as it always did.
/// </summary>
public sealed class WatchHowOffer : Component
{
    /// <summary>The button shown while offered.</summary>
    public SceneObject button = null!;

    /// <summary>A button sharing the row, moved between <see cref="partnerAlone"/> and <see cref="partnerBeside"/>.</summary>
    public RectTransform? partner;

    public Vector2 partnerAlone;
    public Vector2 partnerBeside;

    /// <summary>A dialog that grows by <see cref="extraHeight"/> while offered.</summary>
    public RectTransform? dialog;

    public float extraHeight;

    private float _baseHeight = -1f;

    public bool IsShown => button.Alive()?.ActiveSelf ?? false;

    public void Show(bool offered)
    {
        button.SetActive(offered);
        if (partner is not null)
        {
            partner.AnchoredPosition = offered ? partnerBeside : partnerAlone;
        }

        if (dialog is not null)
        {
            if (_baseHeight < 0f)
            {
                _baseHeight = dialog.SizeDelta.Y;
            }

            dialog.SizeDelta = new Vector2(dialog.SizeDelta.X, _baseHeight + (offered ? extraHeight : 0f));
        }
    }
}
