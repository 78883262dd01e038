namespace FrameWork;

/// <summary>The step vocabulary of play: every makeover and pedicure step, announced by the sequencers.</summary>
public enum MessageStr
{
    /// <summary>create the eyebrows</summary>
    生成眉毛 = 0,
    /// <summary>shave stray hairs, left</summary>
    刮掉左杂毛 = 1,
    /// <summary>shave stray hairs, right</summary>
    刮掉右杂毛 = 2,
    /// <summary>colour the left eyebrow</summary>
    左眉毛涂色 = 3,
    /// <summary>colour the right eyebrow</summary>
    右眉毛涂色 = 4,
    /// <summary>create the pimples</summary>
    生成痘痘 = 5,
    /// <summary>prick the pimples</summary>
    扎痘痘 = 6,
    /// <summary>apply the face mask</summary>
    涂抹面膜 = 7,
    /// <summary>peel off the face mask</summary>
    撕掉面膜 = 8,
    /// <summary>paint the nose contour</summary>
    涂鼻子阴影 = 9,
    /// <summary>drop on liquid foundation</summary>
    滴上粉底液 = 10,
    /// <summary>massage the face</summary>
    揉脸 = 11,
    /// <summary>spray water</summary>
    喷水 = 12,
    /// <summary>drop on extraction liquid</summary>
    滴导出液 = 13,
    /// <summary>stick on the blackhead strip</summary>
    贴上黑头贴 = 14,
    /// <summary>peel off the blackhead strip</summary>
    撕掉黑头贴 = 15,
    /// <summary>spray pore-tightening liquid</summary>
    喷收缩液体 = 16,
    /// <summary>blackheads fade away</summary>
    黑头渐渐消失 = 17,
    /// <summary>brush contour over the whole face</summary>
    面部阴影刷全脸 = 18,
    /// <summary>clean the eye corners</summary>
    去眼屎 = 19,
    /// <summary>create the spots</summary>
    生成斑点 = 20,
    /// <summary>dab on concealer</summary>
    点遮瑕膏 = 21,
    /// <summary>blend the concealer</summary>
    抹匀遮瑕 = 22,
    /// <summary>setting-powder animation</summary>
    定妆散粉动画 = 23,
    /// <summary>brush setting powder over the whole face</summary>
    定妆散粉刷全脸 = 24,
    /// <summary>choose the eye make-up</summary>
    选择眼妆 = 25,
    /// <summary>paint the left eye make-up</summary>
    画左眼妆 = 26,
    /// <summary>paint the right eye make-up</summary>
    画右眼妆 = 27,
    /// <summary>half-close the eyes</summary>
    半眯眼 = 28,
    /// <summary>draw the left eyeliner</summary>
    画左眼线 = 29,
    /// <summary>draw the right eyeliner</summary>
    画右眼线 = 30,
    /// <summary>open the eyes</summary>
    睁眼 = 31,
    /// <summary>choose the face make-up</summary>
    选择面妆 = 32,
    /// <summary>paint the face make-up</summary>
    画面妆 = 33,
    /// <summary>choose the lip make-up</summary>
    选择唇妆 = 34,
    /// <summary>half-open the mouth</summary>
    半张嘴巴 = 35,
    /// <summary>paint the lip make-up</summary>
    画唇妆 = 36,
    /// <summary>close the mouth</summary>
    嘴巴合上 = 37,
    /// <summary>change the hairstyle</summary>
    换发型 = 38,
    /// <summary>change the clothes</summary>
    换服饰 = 39,
    /// <summary>change the accessory (necklace)</summary>
    换配饰 = 40,
    /// <summary>change the coloured contact lenses</summary>
    换美瞳 = 41,
    /// <summary>show the double-eyelid stickers</summary>
    显示双眼皮贴 = 42,
    /// <summary>half-close the eyes and stick them on</summary>
    半眯眼贴上 = 43,
    /// <summary>show the double-eyelid result</summary>
    展示双眼皮状态 = 44,
    /// <summary>change the eyelashes</summary>
    换睫毛 = 45,
    /// <summary>take off the glasses</summary>
    去掉眼镜 = 46,
    /// <summary>show the open mouth with buck teeth</summary>
    展示张嘴兔牙 = 47,
    /// <summary>repair the buck teeth</summary>
    修补兔牙 = 48,
    /// <summary>tooth repair finished</summary>
    结束修牙 = 49,
    /// <summary>change the earrings</summary>
    换耳饰 = 50,
    /// <summary>spray water on the lips</summary>
    唇部喷水 = 51,
    /// <summary>wipe dirt off with a cotton swab</summary>
    棉签擦脏 = 52,
    /// <summary>apply dead-skin cream</summary>
    涂去死皮膏 = 53,
    /// <summary>spread the dead-skin cream</summary>
    抹匀死皮膏 = 54,
    /// <summary>wipe off the dead skin</summary>
    擦死皮 = 55,
    /// <summary>apply lip balm</summary>
    涂润唇膏 = 56,
    /// <summary>remove nose hair</summary>
    去鼻毛 = 57,
    /// <summary>put on the face-slimming band</summary>
    贴瘦脸带 = 58,
    /// <summary>take the photo</summary>
    拍照 = 59,
    /// <summary>spray foam</summary>
    喷泡泡 = 60,
    /// <summary>wipe with a sponge</summary>
    海绵擦 = 61,
    /// <summary>scrape off dead skin</summary>
    铲死皮 = 62,
    /// <summary>prick the blisters</summary>
    扎水泡 = 63,
    /// <summary>wipe the blisters</summary>
    擦水泡 = 64,
    /// <summary>apply hair-removal cream</summary>
    涂去毛膏 = 65,
    /// <summary>peel off the hair-removal cream</summary>
    撕去毛膏 = 66,
    /// <summary>file the nails</summary>
    磨指甲 = 67,
    /// <summary>cut the cuticles</summary>
    剪死皮 = 68,
    /// <summary>pull the nails</summary>
    拔指甲 = 69,
    /// <summary>clip the nails</summary>
    剪指甲 = 70,
    /// <summary>trim the nails</summary>
    修正指甲 = 71,
    /// <summary>choose the nail art</summary>
    选择美甲 = 72,
    /// <summary>paint the nail art</summary>
    画美甲 = 73,
    /// <summary>apply shaving cream</summary>
    涂刮胡膏 = 74,
    /// <summary>shave the beard</summary>
    刮胡子 = 75,
    /// <summary>pedicure finished</summary>
    修脚结束 = 76,
}
