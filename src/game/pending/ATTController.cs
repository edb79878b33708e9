namespace Pebblix.Services;

/// <summary>Asks for tracking consent where the system wants it.</summary>
public sealed class ATTController : Component
{
    public static bool DoneShowATT => false;
}
