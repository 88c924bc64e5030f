namespace Game.Scene;

/// <summary>Holds <see cref="PanelVipCertificate"/>; only the platform lobby has it.</summary>
public sealed class SubSceneVipCertificate()
    : PanelSubScene<PanelVipCertificate>(SceneNameDefine.SUB_SCENE_VIP_CERTIFICATE, "panel_vip_certificate");
