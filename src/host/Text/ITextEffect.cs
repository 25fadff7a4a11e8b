namespace Kerf.Host;

/// <summary>
/// A component that edits the characters of the label on its object. It is asked whenever the label fills its mesh, always with
/// untouched quads, so it outlasts a change of colour or of window size. It calls <see cref="Graphic.SetDirty"/> to be asked again.
/// </summary>
public interface ITextEffect
{
    /// <param name="index">The character's place in the text without its tags. Those that draw nothing are left out.</param>
    void Apply(int index, ref UiQuad quad);
}
