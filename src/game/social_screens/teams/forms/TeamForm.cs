namespace SocialServices.Demo.Advance;

/// <summary>The controls of the form that creates or edits a team.</summary>
/// <param name="Canvas">What is shown and hidden.</param>
public sealed record TeamForm(
    Node Canvas,
    TextInput Name,
    TextInput Description,
    TextInput LevelRequire,
    Button Left,
    Button Right,
    Image Badge,
    Button SelectBadge,
    Button Submit,
    Label Price,
    Node NoInternetLayer);
