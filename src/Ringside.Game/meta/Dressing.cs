using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The steps both fighters' dressing shares: one stored key picks one entry of a list. A key outside its list
/// picks entry 0 and warns once; an empty list leaves the model as it is.
/// </summary>
internal static class Dressing
{
    public static void ShowOne(List<GameObject> items, string key) =>
        ShowOnly(items, LookIndex.Pick(SavedKeys.GetInt(key), items.Count, key));

    /// <summary>
    /// Shows entry <paramref name="shown"/> of a list and hides the rest in one pass: the shown entry is never hidden
    /// and shown again, so a list refreshed every frame raises no show or hide of its own.
    /// </summary>
    public static void ShowOnly(List<GameObject> items, int shown)
    {
        for (int n = 0; n < items.Count; n++)
            items[n].SetActive(n == shown);
    }

    public static void Texture(Material? mat, List<Texture2D> textures, string key)
    {
        int k = LookIndex.Pick(SavedKeys.GetInt(key), textures.Count, key);
        if (k >= 0 && mat != null)
            mat.MainTexture = textures[k];
    }

    public static void Tint(Material? mat, List<Color> colors, string key)
    {
        int k = LookIndex.Pick(SavedKeys.GetInt(key), colors.Count, key);
        if (k >= 0 && mat != null)
            mat.Color = colors[k];
    }
}
