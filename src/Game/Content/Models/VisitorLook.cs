namespace Rerodazuvev.Game.Content.Models;

/// <summary>
/// One visitor's look, for showing a chosen look without the game's random look logic (the gallery, tests):
/// the body material (which names gender, hair, shirt and skin) and the index of the worn head item, face
/// item and women's hair style among the model's lists (−1 for none).
/// </summary>
public sealed record VisitorLook(string BodyMaterial, int HeadItem = -1, int FaceItem = -1, int HairStyle = -1);
