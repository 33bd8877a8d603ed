namespace Hoops.Game.Frontend.Tutorial;

/// <summary>One guided run of the tutorial: the waypoint path walked and the message shown with it.</summary>
public sealed record TutorialPath(string pathName, string Msg_Title, string Msg_Body);
