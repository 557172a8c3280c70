using System.Reflection;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    static partial void BuildCore(MainMenuContext ctx)
    {
        ctx.DirectorObject.AddComponent<SoundSystem>();
    }

    static partial void FinishCore(MainMenuContext ctx)
    {
        FillPlaceholders(ctx, ctx.Director);
        var sound = ctx.DirectorObject.GetComponent<SoundSystem>();
        if (sound != null)
            FillPlaceholders(ctx, sound);
    }

    /// <summary>
    /// Any reference no builder set gets a hidden stand-in named after the field, so the game runs while
    /// an area is still being built; the warning makes the gap visible.
    /// </summary>
    private static void FillPlaceholders(MainMenuContext ctx, Component target)
    {
        var holder = ctx.Templates;
        foreach (var field in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(GameObject) && field.GetValue(target) == null)
            {
                var stand = new GameObject(field.Name, holder);
                stand.SetActive(false);
                field.SetValue(target, stand);
                DebugLog.Warning("placeholder for " + field.Name);
            }
            else if (field.FieldType == typeof(AudioSource) && field.GetValue(target) == null)
            {
                var stand = new GameObject(field.Name, holder);
                field.SetValue(target, stand.AddComponent<AudioSource>());
                DebugLog.Warning("placeholder for " + field.Name);
            }
            else if (field.FieldType == typeof(AudioClip) && field.GetValue(target) == null)
            {
                field.SetValue(target, new AudioClip(field.Name, new float[1], 22050));
                DebugLog.Warning("placeholder for " + field.Name);
            }
        }
    }
}
