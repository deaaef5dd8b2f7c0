using Engine.Core;
using Engine.UI;
using Game.Localization;

namespace Game.Scenes;

/// <summary>
/// The gameplay scene's translations: its manager, made before any text, and a pass that gives every
/// authored text whose English wording is in the table the localized text of that row.
/// </summary>
internal static class GameplayTexts
{
    public static LocalizationManager CreateManager(Scene scene)
    {
        var manager = scene.CreateObject("LocalizationManager").AddComponent<LocalizationManager>();
        manager.localizationData = LocalizationData.Load(LocalizationData.ResourceName, scene.Runtime.Log);
        return manager;
    }

    public static void Localize(SceneObject root, LocalizationManager manager)
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in manager.localizationData?.localizationItems ?? [])
        {
            if (item.values.Length > 0)
            {
                keys.TryAdd(item.values[(int)Languages.English], item.key);
            }
        }

        var texts = new List<Text>();
        root.GetComponentsInChildren(texts, includeInactive: true);
        foreach (var text in texts)
        {
            if (keys.TryGetValue(text.Content, out var key) && text.SceneObject.GetComponent<LocalizedText>() is null)
            {
                LocalizedText.Attach(text, key);
            }
        }
    }
}
