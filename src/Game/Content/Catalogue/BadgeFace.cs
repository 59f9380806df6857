namespace Rerodazuvev.Game.Content.Catalogue;

/// <summary>The face drawn on an animal's round badge; look-alike kinds share one and are told apart by their colours and marks.</summary>
public enum BadgeFace
{
    /// <summary>A plain round head, for a kind without a face of its own.</summary>
    Round,
    Elephant, Giraffe, Gorilla, Crocodile, Cat, Bear, Cow, Deer, Horse, Canine, Camel, Boar, Penguin, Chimpanzee,
    Snake, Rhinoceros, Hippo, Stegosaurus, TRex, Triceratops, Velociraptor,
}
