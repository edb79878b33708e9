/*
 * Shows and edits one stored preference under a key that the developer types in. UpdateValueType
 * turns the slider into a kind of value, and that kind decides how UpdatePreferenceValue reads the
 * key and how OnEditValue parses and stores new text. Both changes end in a fresh read, so the
 * screen shows what is stored.
 */
using System.Globalization;

namespace Pebblix.Frame;

/// <summary>An editor of device preferences for developers. It removes itself from any scene that starts with it.</summary>
public sealed class PreferenceEditor(
    TextInput inputCurrentValue, TextInput inputKey, TextInput inputValue, Slider _slider, Label txtCurrentValueType) : Component
{
    private const string NoData = "NO DATA!!!";

    private PreferenceValueType currentValueType;

    public void UpdatePreferenceValue()
    {
        var key = inputKey.Text;
        if (!Prefs.HasKey(key))
        {
            // An unknown key leaves the last shown value in place.
            return;
        }

        inputCurrentValue.Text = currentValueType switch
        {
            PreferenceValueType.STRING => Prefs.GetString(key, NoData),
            PreferenceValueType.INT => Describe(Prefs.GetInt(key, int.MinValue)),
            PreferenceValueType.FLOAT => Describe(Prefs.GetFloat(key, float.MinValue)),
            _ => "DATA NOT FOUND!!!",
        };
    }

    public void OnEditValue()
    {
        var (key, text) = (inputKey.Text, inputValue.Text);
        if (text.Length == 0 || !Enum.IsDefined(currentValueType))
        {
            return;
        }

        // Text that does not parse as the chosen kind, such as "abc" for INT, matches no case, so
        // nothing is stored.
        switch (currentValueType)
        {
            case PreferenceValueType.STRING:
                Prefs.SetString(key, text);
                break;
            case PreferenceValueType.INT when int.TryParse(text, CultureInfo.InvariantCulture, out var whole):
                Prefs.SetInt(key, whole);
                break;
            case PreferenceValueType.FLOAT when float.TryParse(text, CultureInfo.InvariantCulture, out var fraction):
                Prefs.SetFloat(key, fraction);
                break;
        }

        UpdatePreferenceValue();
    }

    public void UpdateValueType()
    {
        // The cast drops the fraction, so 1.9 gives 1, which is INT. A number above 2 gives an
        // undefined kind, which OnEditValue refuses.
        currentValueType = (PreferenceValueType)(int)_slider.Value;
        txtCurrentValueType.Text = currentValueType.ToString();
        UpdatePreferenceValue();
    }

    protected override void OnStart() => Node.Destroy();

    /// <summary>
    /// The minimum is the fallback that the reads above pass, so it stands for a missing number.
    /// </summary>
    private static string Describe<T>(T value)
        where T : INumber<T>, IMinMaxValue<T> => value == T.MinValue ? NoData : value.ToString(null, CultureInfo.InvariantCulture);
}
