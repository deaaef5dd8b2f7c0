/*
 * Builds the full-screen car picker over the showroom: a drag layer that turns the camera, the
 * name plate, arrows, and the select, paint and buy buttons. Arrows, select and buy call the
 * VehicleSelection component directly, while Back and Customize go through the menu's dispatcher
 * by name. The component is created before the buttons so their handlers can capture it, and
 * receives its button references once they exist. MenuUi.Build later hands it the panels that are
 * built after this screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Engine.UI.Events;
using Game.Cameras;
using Game.Content;
using Game.Menus;
using Game.Ui;

namespace Game.Scenes;

internal sealed partial class MenuUi
{
    private SceneObject BuildVehicleSelection(IReadOnlyList<VehicleData> catalogue, SceneObject[] vehicles, CameraRotate orbit)
    {
        var screen = _b.Group("Vehicle_Selection", _canvas);

        // Dragging anywhere over the car turns the showroom camera around it; the buttons lie above.
        var drag = _b.Group("TurntableDrag", screen);
        // The invisible image gives the pointer something to hit across the whole layer. Created
        // first, the layer lies under the buttons, which therefore get their clicks before it
        // does.
        drag.AddComponent(new Image { Color = GamePalette.Clear });
        var trigger = drag.AddComponent<EventTrigger>();
        // When Alive yields null, the drag does nothing instead of calling into a camera that is
        // gone.
        trigger.Add(PointerEventType.BeginDrag, _ => orbit.Alive()?.OnBeginDrag());
        trigger.Add(PointerEventType.EndDrag, _ => orbit.Alive()?.OnEndrag());

        Label("Heading", screen, "choose_vehicle", "CHOOSE YOUR CAR", GameTheme.HeadingSize, GamePalette.TextLight, new Vector2(0.5f, 1f), new Vector2(900f, 70f), new Vector2(0f, -60f));
        var plate = _b.Panel("NamePlate", screen, new Vector2(560f, 96f));
        UiBuilder.Place(plate, new Vector2(0.5f, 1f), new Vector2(560f, 96f), new Vector2(0f, -140f));
        plate.GetComponent<Image>()!.CornerRadius = 48f;
        var name = _b.Label("vehicleName", plate, vehicles.Length > 0 ? vehicles[0].Name : "", 54f, GamePalette.TextAccent, bold: true);
        name.RectTransform!.Stretch(24f, 0f, 24f, 0f);
        var pill = Node("DragHint", screen, new Vector2(520f, 56f));
        UiBuilder.Place(pill, new Vector2(0.5f, 0f), new Vector2(520f, 56f), new Vector2(0f, 210f));
        // PointerTarget is off so that a drag starting on the hint still reaches the layer
        // beneath.
        pill.AddComponent(new Image { Color = new Vector4(0.03f, 0.05f, 0.1f, 0.55f), Shape = ImageShape.RoundedRectangle, CornerRadius = 28f, PointerTarget = false });
        Label("Text", pill, "drag_to_turn", "Drag to turn the car", GameTheme.SmallSize, GamePalette.TextLight, new Vector2(0.5f, 0.5f), new Vector2(480f, 44f), Vector2.Zero, bold: false);

        var selection = new VehicleSelection
        {
            mainMenu = menu,
            vehicles = vehicles,
            prices = PricesOf(catalogue),
        };

        var prev = _b.IconButton("prevButton", screen, UiIcon.ArrowLeft, ButtonStyle.Secondary, 150f);
        UiBuilder.Place(prev.SceneObject, new Vector2(0f, 0.5f), new Vector2(150f, 150f), new Vector2(80f, 20f));
        prev.Clicked += _ => selection.Previous();
        var next = _b.IconButton("nextButton", screen, UiIcon.ArrowRight, ButtonStyle.Secondary, 150f);
        UiBuilder.Place(next.SceneObject, new Vector2(1f, 0.5f), new Vector2(150f, 150f), new Vector2(-80f, 20f));
        next.Clicked += _ => selection.Next();

        Dispatch(TextButton("Back", screen, "back", "BACK", ButtonStyle.Neutral, new Vector2(300f, 120f), UiIcon.Back, new Vector2(0f, 0f), new Vector2(60f, 60f)));
        Dispatch(TextButton("Customize", screen, "paint", "PAINT", ButtonStyle.Secondary, new Vector2(340f, 130f), UiIcon.Star, new Vector2(0.5f, 0f), new Vector2(-220f, 60f)));
        var select = TextButton("selectButton", screen, "select", "SELECT", ButtonStyle.Confirm, new Vector2(400f, 130f), UiIcon.Check, new Vector2(0.5f, 0f), new Vector2(200f, 60f));
        select.Clicked += _ => selection.Continue();
        select.DefaultFocus = true;
        // Buy spans -230 to 230 around the centre and would cover both paint (-390 to -50) and
        // select (0 to 400), so it starts hidden and VehicleSelection is given all three to switch
        // between.
        var buy = _b.Button("buyButton", screen, "", ButtonStyle.Primary, new Vector2(460f, 130f), GameIcons.Coin);
        UiBuilder.Place(buy.SceneObject, new Vector2(0.5f, 0f), new Vector2(460f, 130f), new Vector2(0f, 60f));
        buy.Clicked += _ => selection.BuyVehicle();
        buy.DefaultFocus = true;
        buy.SceneObject.SetActive(false);
        // The label must be looked up before the next line renames it, since Find goes by name.
        var price = buy.SceneObject.Find("Label")!.GetComponent<Text>()!;
        price.SceneObject.Name = "priceText";

        selection.selectButton = select.SceneObject;
        selection.buyButton = buy.SceneObject;
        selection.customizeButton = screen.Find("Customize")!;
        selection.nextButton = next.SceneObject;
        selection.prevButton = prev.SceneObject;
        selection.priceText = price;
        // Added only after its button and price fields are set, so code that runs on attachment
        // finds them filled.
        screen.AddComponent(selection);
        screen.AddComponent(new VehicleNameLabel { mainMenu = menu, vehicles = vehicles, label = name });
        return screen;
    }

    /// <summary>
    /// Keeps the catalogue's order, so prices[i] belongs to catalogue[i], and the vehicles array
    /// has to use the same order. A missing or negative price becomes 0: null, -50 and 1200 give 0,
    /// 0 and 1200.
    /// </summary>
    private static int[] PricesOf(IReadOnlyList<VehicleData> catalogue)
    {
        var prices = new int[catalogue.Count];
        for (var i = 0; i < prices.Length; i++)
        {
            prices[i] = Math.Max(0, catalogue[i].Price ?? 0);
        }

        return prices;
    }
}
