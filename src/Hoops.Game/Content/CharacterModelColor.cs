/*
 * Gives each model colour an explicit number, so reordering members changes no value.
 */
namespace Hoops.Game.Content;

public enum CharacterModelColor
{
    ModelColor_None = 0,
    ModelColor_Red = 1,
    ModelColor_Blue = 2,
    ModelColor_Green = 3,
    ModelColor_Orange = 4,
    ModelColor_Purple = 5,
    ModelColor_Black = 6,
}
