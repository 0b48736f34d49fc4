/*
 * Reads and replaces clipboard text through one property, declared non-null.
 */
namespace Vantor.Engine.Devices;

public interface IClipboard
{
    string Text { get; set; }
}
