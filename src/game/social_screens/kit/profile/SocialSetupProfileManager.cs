using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>The form for the player's name and country, and the detection of that country.</summary>
public sealed class SocialSetupProfileManager(TextInput nameField, Dropdown countryDropdown, Button ButtonSave, Button? ButtonClose)
    : SocialServiceNode
{
    private const int LeastNameNumber = 100_000_000;
    private const int NameNumberLimit = 999_999_999;
    private const string UnmatchedCountry = "US";

    private static readonly StageLocal<Request> Opener = new();

    private string _lastDetectedCountry = "";

    /// <summary>Runs when the form closes, with true if it was saved.</summary>
    public static Action<bool>? CloseAction { get => Opener.Value.Closed; set => Opener.Value.Closed = value; }

    /// <summary>Runs once when a save has been answered, whatever the answer.</summary>
    public static Action? UpdateProfileAction { get => Opener.Value.Saved; set => Opener.Value.Saved = value; }

    /// <summary>Hides the close button.</summary>
    public static bool ForceUpdateProfile { get => Opener.Value.Forced; set => Opener.Value.Forced = value; }

    /// <summary>Shows the country's row even when the country is known.</summary>
    public bool IsShowSelectCountry { get; init; }

    private static ISocialPopupController Host => SocialPopupController.RequiredBy(nameof(SocialSetupProfileManager));

    private static OrderedDictionary<string, string> CountriesList => SocialServicesConstant.Delegate?.CountriesList() ?? [];

    public static SocialSetupProfileManager? GetInstance() => SocialServicesAdvanceManager.GetSocialSetupProfileManager();

    public static bool NeedToSetProfile() =>
        SocialUser.IsReady && !(SocialUser.Has(UserManager.DisplayNameField) && SocialUser.Has(SocialUser.CountryField));

    /// <summary>A red dot for a button that leads to the form.</summary>
    public static Node CreateDot() => NotificationDot.Create(NotificationDot.NotificationType.SocialSetupProfile, NeedToSetProfile);

    public static void Show() => Host.ShowSetupProfileManagerPopup(true);

    /// <summary>Opens the form so that the player may also leave it unsaved.</summary>
    public static void Edit(Action onSaved)
    {
        if (SocialServicesConstant.IsEnabled)
        {
            (ForceUpdateProfile, CloseAction, UpdateProfileAction) = (false, null, onSaved);
            Show();
        }
    }

    /// <summary>Gives a profile without a country that of the public address, or else that of the device.</summary>
    public static void DetectAndSetCountryIfExist(Action<bool>? callback)
    {
        if (GetInstance() is not { } form)
        {
            callback?.Invoke(false);
            throw new InvalidOperationException("SocialSetupProfileManager: null");
        }

        if (!LacksCountry())
        {
            callback?.Invoke(false);
            return;
        }

        SocialServicesAdvanceManager.GetCountryByAPI(answer =>
        {
            form._lastDetectedCountry = answer;
            var country = Listed("api_", answer) ?? Listed("plugin_", SocialServicesAdvanceManager.GetCountryByPlugin());

            // The player may have chosen one while the lookup ran.
            if (country is null || !LacksCountry())
            {
                callback?.Invoke(false);
                return;
            }

            Logger.Log("DetectAndSetCountryIfExist Country has found " + country);
            UserManager.instance.UpdateProfile(new() { [SocialUser.CountryField] = country }, success =>
            {
                RefreshDots();
                callback?.Invoke(success);
            });
        });

        static bool LacksCountry() => SocialUser.IsReady && !SocialUser.Has(SocialUser.CountryField);
    }

    public override void OnShow()
    {
        ButtonSave.Interactable = SocialUser.IsReady;
        ButtonClose?.Interactable = true;
        ButtonClose?.Node.SetActive(!ForceUpdateProfile || !SocialUser.IsReady);
        nameField.MaxLength = SocialServicesConstant.Delegate?.DisplayNameLimit() ?? 0;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        nameField.Text = SocialUser.DisplayName;
        var country = new[] { SocialUser.Country, _lastDetectedCountry }.FirstOrDefault(CountriesList.ContainsKey) ?? Countries.Other;
        countryDropdown.Node.SetActive(IsShowSelectCountry || country == Countries.Other);
        countryDropdown.SetSilently(Math.Max(0, CountriesList.IndexOf(country)));
    }

    /// <summary>Closes at once; the opener hears of the save when it has been answered.</summary>
    public void Save()
    {
        // Other players see the name, so the server refuses one with what they could not see, such as a pasted line break.
        nameField.Text = ShownNames.Clean(nameField.Text).Trim();
        if (nameField.Text == "")
        {
            nameField.Text = $"User{Chance.Range(LeastNameNumber, NameNumberLimit)}";
        }

        var profile = new FieldMap
        {
            [UserManager.DisplayNameField] = nameField.Text,
            [SocialUser.CountryField] = CountriesList.Keys.ElementAtOrDefault(countryDropdown.SelectedIndex) ?? UnmatchedCountry,
        };
        OnCloseClicked(true);
        ButtonSave.Interactable = false;
        ButtonClose?.Interactable = false;
        UserManager.instance.UpdateProfile(profile, success =>
        {
            Logger.Log(success ? "Update info success" : "Update info fail");
            ButtonSave.Interactable |= !success;
            var saved = UpdateProfileAction;
            UpdateProfileAction = null;
            saved?.Invoke();
            RefreshDots();
        });
    }

    public void OnCloseClicked(bool confirmNewProfile)
    {
        SocialPopupController.Delegate?.ShowSetupProfileManagerPopup(false);
        var closed = CloseAction;
        CloseAction = null;
        closed?.Invoke(confirmNewProfile);
        ForceUpdateProfile &= confirmNewProfile;
    }

    protected override void OnCreate()
    {
        var countries = CountriesList;
        countryDropdown.Options = [.. countries.Values];
        countryDropdown.Icons = index => SocialTextureManager.GetFlagSprite(countries.GetAt(index).Key);
        ButtonSave.Clicked += Save;
        ButtonClose?.Clicked += () => OnCloseClicked(false);
    }

    private static string? Listed(string source, string code)
    {
        if (CountriesList.ContainsKey(code))
        {
            return code;
        }

        Logger.Log($"DetectAndSetCountryIfExist not found {source}{(code == "" ? "EMPTY" : code)}");
        return null;
    }

    private static void RefreshDots() => NotificationDot.RefreshNotificationDots(NotificationDot.NotificationType.SocialSetupProfile);

    /// <summary>What the screen that opened the form last asks of it.</summary>
    private sealed class Request
    {
        public Action<bool>? Closed { get; set; }

        public Action? Saved { get; set; }

        public bool Forced { get; set; }
    }
}
