/*
 * Checks that a scene name becomes one flat file name: letters, digits, hyphens and underscores
 * stay, while each dot, slash, backslash, colon and space turns into an underscore.
 */
namespace Hoops.Desktop.Tests;

public class JitProfileTests
{
    [Theory]
    [InlineData("_Game_Scn_GameMain", "jit-_Game_Scn_GameMain.profile")]
    [InlineData("shotderby-1v1", "jit-shotderby-1v1.profile")]
    [InlineData("../../etc/passwd", "jit-______etc_passwd.profile")]
    [InlineData("C:\\x y", "jit-C__x_y.profile")]
    public void A_scene_name_makes_a_plain_file_name_inside_the_data_folder(string scene, string file) =>
        Assert.Equal(file, JitProfile.FileName(scene));

}
