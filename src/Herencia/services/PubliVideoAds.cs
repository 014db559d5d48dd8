using Herencia.Engine.Core;

namespace Herencia.services;

/// <summary>Rewarded video ads offered in the game.</summary>
public class PubliVideoAds : Component
{
}
