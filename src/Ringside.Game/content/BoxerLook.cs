namespace Ringside.Game.Content;

/// <summary>Item numbers of everything a fighter can wear, in the roster's column order.</summary>
public record struct BoxerLook(
    int HairStyle, int Beard, int Moustache, int Skin, int Trunks,
    int BackTattoo, int ShoulderTattoo, int ChestTattoo, int Shoes, int Gloves, int HairColor);
