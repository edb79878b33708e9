namespace Pebblix.Economy;

/// <summary>Bursts hearts onto a look-alike of a lives counter.</summary>
public sealed class AddHeartAnimation(Node fakeHearts, Node realHearts, Node imageFakeHearts, ParticleEmitter? particleSystem = null)
    : AddCoinsAnimation(fakeHearts, realHearts, imageFakeHearts, particleSystem)
{
    protected override Template Piece => FlyingPieces.Heart;
}
