using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The steps both fighters' dressing shares: one stored key picks one entry of a list. A key outside its list
/// picks entry 0 and warns once; an empty list leaves the model as it is.
/// </summary>
internal static class Dressing
{
    public static void ShowOne(List<GameObject> items, string key)
    {
        int shown = LookIndex.Pick(SavedKeys.GetInt(key), items.Count, key);
        for (int n = 0; n < items.Count; n++)
            if (items[n].ActiveSelf != (n == shown))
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
