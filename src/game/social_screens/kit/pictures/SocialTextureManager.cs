/*
 * Answers picture lookups from one SocialTextureData, which SetSocialTextureData must supply
 * first. Flags are also indexed by name, so they can be found by country code. Before the data is
 * set, the other getters throw, while GetFlagSprite logs an error and returns null.
 */
using System.Runtime.CompilerServices;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Looks up the flags, badges, medals, avatars and frames of the social screens.</summary>
public static class SocialTextureManager
{
    public const string FlagNameDefault = Countries.Other;

    private const string NoData = "Please SetSocialTextureData first";

    /// <summary>
    /// The box starts out holding null, and new data is written into it.
    /// </summary>
    private static readonly StageLocal<StrongBox<SocialTextureData?>> _socialTextureData = new();
    private static readonly StageLocal<Dictionary<string, Sprite>> _allFlagSprites = new();

    private static SocialTextureData Data => _socialTextureData.Value.Value ?? throw new InvalidOperationException(NoData);

    public static void SetSocialTextureData(SocialTextureData data)
    {
        _socialTextureData.Value.Value = data;
        ReloadAllFlagsSprite();
    }

    public static void ReloadAllFlagsSprite()
    {
        // Without data the loop does nothing; of two flags with the same name, the later one wins.
        foreach (var flag in _socialTextureData.Value.Value?.FlagSprites ?? [])
        {
            _allFlagSprites.Value[flag.Name] = flag;
        }
    }

    /// <summary>A code without a flag gets that of the other regions.</summary>
    public static Sprite? GetFlagSprite(string flagName)
    {
        var flag = _allFlagSprites.Value.GetValueOrDefault(flagName) ?? _allFlagSprites.Value.GetValueOrDefault(FlagNameDefault);
        // Reached with null only when the default flag is missing too; the message tells unset
        // data from an unknown name.
        if (flag is null)
        {
            Logger.LogError(_socialTextureData.Value.Value is null ? NoData : $"Flag Texture with name: {flagName} not found!");
        }

        return flag;
    }

    /// <summary>
    /// An index outside the list, negative ones included, gives null.
    /// </summary>
    public static Sprite? GetBadge(int index) => Data.Badges.ElementAtOrDefault(index);

    public static int GetLengthBadge() => Data.Badges.Count;

    /// <param name="index">A place, counted from 1.</param>
    public static Sprite? GetOrdinalNumberSprite(int index) =>
        Data.ListOrdinalNumbersSprites.ElementAtOrDefault(Math.Min(index, Data.ListOrdinalNumbersSprites.Count) - 1);

    public static BoxStyle GetInitSpriteItemMemberYou() => Data.InitItemMember.background;

    public static Color GetInitColorItemMemberYou() => Data.InitItemMember.colorText;

    public static IReadOnlyList<Sprite> GetAvatars() => Data.AvatarSprites;

    public static IReadOnlyList<Template> GetFrames() => Data.FrameSprites;
}
