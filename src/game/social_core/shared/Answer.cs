namespace Pebblix.SocialCore;

/// <summary>The map in which look-ups and sign-in providers answer: "success" and perhaps "data".</summary>
public static class Answer
{
    public const string SuccessKey = "success";
    public const string DataKey = "data";

    public static FieldMap Failure() => new() { [SuccessKey] = false };

    public static FieldMap Success() => new() { [SuccessKey] = true };

    /// <summary>A success with the data, or a failure when there is none.</summary>
    public static FieldMap Of(object? data) => data is null ? Failure() : new() { [SuccessKey] = true, [DataKey] = data };

    public static bool IsSuccess(FieldMap? answer) => answer?.GetValueOrDefault(SuccessKey) is true;
}
