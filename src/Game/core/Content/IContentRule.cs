namespace Brindlewick.Saltmere.Content;

/// <summary>
/// One consistency check over a whole loaded pack. A rule throws a <see cref="ContentException"/> (usually through
/// <see cref="ContentPack.Fail"/>) for the first problem it finds; each system adds the rules its data needs.
/// </summary>
public interface IContentRule
{
    void Check(ContentPack pack);
}
