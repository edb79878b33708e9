namespace Pebblix.SocialDemo;

/// <summary>The objects of the team screen.</summary>
public sealed record GuildDemoParts(
    Node unjoinUi,
    Node joinedUi,
    TextInput createNameField,
    TextInput createDescriptionField,
    TextInput updateNameField,
    TextInput updateDescriptionField,
    DemoList Teams,
    DemoList Members,
    DemoList Applications);
