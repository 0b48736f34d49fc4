/*
 * Adds the vehicle picker's heading and its empty-list message to the terms.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term ChooseCarTitle = new("Vehicle Selection Title");
    public static readonly Term ChooseCarNone = new("Vehicle Selection None");
}
