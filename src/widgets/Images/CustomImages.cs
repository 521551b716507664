using Tresk.Engine.UI;

namespace CustomUI;

// Layouts name these, so that the game can later change all its images in one place.
public class CustomImage : Image;

public class CustomRawImage : RawImage;
