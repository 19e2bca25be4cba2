using System.Numerics;
using FruitToss.Engine.Assets;

namespace FruitToss.Game.Gameplay;

/// <summary>What play changes on a fruit, as its template made it: a pooled fruit goes back to these.</summary>
internal readonly record struct FruitAsMade(int Life, float RotateSpeed, Sprite? Picture, Vector3 PictureScale);
