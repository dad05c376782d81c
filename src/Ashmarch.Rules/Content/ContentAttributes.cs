namespace Ashmarch.Rules.Content;

/// <summary>Where a catalogue is authored: in <c>name.yaml</c>, or in the files of the folder <c>name</c>, in name order.</summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class ContentFileAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>The field by which other entries refer to this one.</summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class ContentKeyAttribute : Attribute;

/// <summary>Marks a text field that names a picture, so that a missing one is found before a player meets it.</summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class PictureAttribute : Attribute;
