#!/usr/bin/env python3
"""Writes the characters' and dogs' animation data under assets/animation/ and lists it in the manifest.

One graph per kind of model (a trigger -> state table per layer) and one keyframed clip library per rig.
Poses are Euler degrees (x, y, z) per bone, applied over the bone's rest; a mouth is reshaped by the scale of
its Jaw bone. Every event a clip raises names a method of the model's animator component. Run it again after
changing a table here; the files it writes are committed.
"""
import json, math, os, subprocess, sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
OUT = os.path.join(ROOT, "assets", "animation")

# ---------------------------------------------------------------- poses of the humanoid rig

def arms(lz, rz, lx=0, rx=0, lower_l=0, lower_r=0):
    return {"UpperArm_L": (lx, 0, -lz), "UpperArm_R": (rx, 0, rz), "LowerArm_L": (0, 0, -lower_l), "LowerArm_R": (0, 0, lower_r)}

def pose(*parts, **bones):
    p = {}
    for part in parts: p.update(part)
    p.update(bones)
    return p

REST = pose(arms(8, 8))
BREATHE = pose(arms(10, 10), Chest=(3, 0, 0), Head=(-3, 0, 0))
LOOK_L = pose(arms(8, 8), Head=(0, -25, 0), Chest=(0, -8, 0))
LOOK_R = pose(arms(8, 8), Head=(0, 25, 0), Chest=(0, 8, 0))
SIGH = pose(arms(14, 14), Chest=(10, 0, 0), Head=(15, 0, 0), Spine=(5, 0, 0))
HANDS_UP = pose(arms(160, 160, lower_l=10, lower_r=10), Head=(-12, 0, 0))
WAVE_A = pose(arms(10, 150, lower_r=35), Head=(0, 0, -6))
WAVE_B = pose(arms(10, 150, lower_r=-25), Head=(0, 0, 6))
STRETCH = pose(arms(175, 175), Chest=(-12, 0, 0), Head=(-20, 0, 0))
CLAP_OPEN = pose(arms(40, 40, -60, -60, 30, 30))
CLAP_SHUT = pose(arms(20, 20, -75, -75, 50, 50))
HIPS_HANDS = pose(arms(45, 45, lower_l=-80, lower_r=-80))
ANGRY = pose(arms(35, 35, -20, -20, 60, 60), Head=(12, 0, 0), Chest=(8, 0, 0))
SHRUG = pose(arms(30, 30, -30, -30, -70, -70), Head=(0, 0, 10))
BLOCK = pose(arms(70, 70, -80, -80, 70, 70), Chest=(-5, 0, 0))
THINK = pose(arms(10, 35, rx=-50, lower_r=120), Head=(5, 15, 8))
STEP_L = pose(arms(20, 20, 25, -25), UpperLeg_L=(-30, 0, 0), LowerLeg_L=(30, 0, 0), UpperLeg_R=(15, 0, 0))
STEP_R = pose(arms(20, 20, -25, 25), UpperLeg_R=(-30, 0, 0), LowerLeg_R=(30, 0, 0), UpperLeg_L=(15, 0, 0))
CROUCH = pose(arms(30, 30, -40, -40), Hips=(0, 0, 0), UpperLeg_L=(-50, 0, 0), UpperLeg_R=(-50, 0, 0), LowerLeg_L=(70, 0, 0), LowerLeg_R=(70, 0, 0), Chest=(20, 0, 0))
JUMP = pose(arms(150, 150), UpperLeg_L=(-10, 0, 0), UpperLeg_R=(-10, 0, 0), Head=(-15, 0, 0))
PUTT_BACK = pose(arms(20, 20, -40, -40, 20, 20), Chest=(25, 30, 0), Head=(20, 0, 0))
PUTT_HIT = pose(arms(20, 20, -40, -40, 20, 20), Chest=(25, -30, 0), Head=(20, 0, 0))
POINT = pose(arms(8, 90, rx=-60), Head=(0, 10, 0))
MAGIC_A = pose(arms(120, 120, -40, -40, 30, 30), Chest=(-10, 0, 0))
MAGIC_B = pose(arms(60, 60, -80, -80, 10, 10), Chest=(10, 0, 0))
NO_A = pose(arms(20, 20), Head=(10, -25, 0))
NO_B = pose(arms(20, 20), Head=(10, 25, 0))
SAD = pose(arms(5, 5), Head=(30, 0, 0), Chest=(15, 0, 0), Spine=(10, 0, 0))
THANKS = pose(arms(30, 30, -70, -70, 100, 100), Head=(20, 0, 0), Chest=(25, 0, 0))
YES_NOD = pose(arms(10, 10), Head=(18, 0, 0))
FIST = pose(arms(10, 165, lower_r=20), Head=(-10, 0, 0))
SPEED = pose(arms(10, 10, 60, -60, 80, 80), UpperLeg_L=(-40, 0, 0), LowerLeg_L=(50, 0, 0), UpperLeg_R=(25, 0, 0), Chest=(10, 0, 0))

def tail(angle):
    return {"Tail": (0, angle, 0)}

def mouth(sx, sy):
    return {"Jaw": (0, 0, 0, sx, sy, 1)}

def clip(name, keys, events=(), root=None):
    """keys: [(t, pose)], every bone named in any key is keyed at every time (missing ones at rest)."""
    bones = sorted({b for _, p in keys for b in p})
    tracks = {}
    for b in bones:
        track = []
        for t, p in keys:
            v = p.get(b, REST.get(b, (0, 0, 0)))
            track.append([round(t, 4)] + [round(x, 3) for x in v])
        if any(len(k) == 7 for k in track):
            track = [k if len(k) == 7 else k + [1, 1, 1] for k in track]
        tracks[b] = track
    c = {"name": name, "bones": tracks}
    if events: c["events"] = [{"at": at, "call": call} for at, call in events]
    if root: c["root"] = [[round(t, 4)] + list(p) for t, p in root]
    return c

def swing(name, a, b, passes=1, events=(), root=None, extra=None):
    """A back-and-forth between two poses, passes times, ending where it began."""
    keys = []
    n = passes * 2
    for i in range(n + 1):
        p = dict(a if i % 2 == 0 else b)
        if extra: p.update(extra(i / n))
        keys.append((i / n, p))
    return clip(name, keys, events, root)

def hold(name, p, events=(), root=None):
    return clip(name, [(0, REST), (0.25, p), (0.75, p), (1, REST)], events, root)

STEP_ROOT = [(0, (0, 0, 0)), (0.5, (0.03, 0, 0.02)), (1, (0.06, 0, 0.03))]
BACK_ROOT = [(0, (0, 0, 0)), (1, (-0.05, 0, -0.02))]

HUMANOID = [
    swing("Idle", REST, BREATHE, 1, extra=lambda t: tail(20 * math.sin(t * 2 * math.pi))),
    clip("Entry", [(0, REST), (0.3, LOOK_L), (0.6, LOOK_R), (1, REST)]),
    clip("Left_Turn", [(0, REST), (0.25, STEP_L), (0.5, REST), (0.75, STEP_R), (1, REST)]),
    clip("Looking", [(0, REST), (0.5, LOOK_L), (1, REST)]),
    hold("Sigh", SIGH),
    swing("Nod", REST, YES_NOD, 2),
    hold("Block", BLOCK),
    swing("Gesture", REST, THINK, 1),
    clip("Step", [(0, REST), (0.25, STEP_L), (0.5, STEP_R), (0.75, STEP_L), (1, REST)], root=STEP_ROOT),
    clip("Step Back", [(0, REST), (0.33, STEP_R), (0.66, STEP_L), (1, REST)], root=BACK_ROOT),
    clip("Golf Putt", [(0, REST), (0.3, PUTT_BACK), (0.5, PUTT_HIT), (0.7, JUMP), (1, REST)], root=STEP_ROOT),
    clip("Jump", [(0, REST), (0.2, CROUCH), (0.45, JUMP), (0.7, CROUCH), (1, REST)], root=STEP_ROOT),
    swing("Magic", MAGIC_A, MAGIC_B, 2),
    clip("Magic TNT", [(0, REST), (0.3, CROUCH), (0.5, FIST), (0.8, FIST), (1, REST)], events=[(0.5, "Boom")]),
    clip("Cherry", [(0, REST), (0.35, POINT), (0.55, HANDS_UP), (0.85, HANDS_UP), (1, REST)], events=[(0.55, "Boom")]),
    clip("Victory Count", [(0, REST), (0.2, FIST), (0.4, REST), (0.6, FIST), (0.8, HANDS_UP), (1, REST)], events=[(0.6, "SmileVictory")]),
    swing("No", NO_A, NO_B, 2),
    clip("Hand Move", [(0, REST), (0.4, POINT), (0.7, POINT), (1, REST)]),
    swing("Wave", WAVE_A, WAVE_B, 3),
    clip("Two Hands Up", [(0, REST), (0.3, HANDS_UP), (0.5, pose(HANDS_UP, Head=(-20, 0, 0))), (0.8, HANDS_UP), (1, REST)], events=[(0.3, "Hey_Inicio")]),
    hold("Stretch", STRETCH),
    swing("Looking Around", LOOK_L, LOOK_R, 2),
    hold("Bored", HIPS_HANDS),
    hold("Shrug", SHRUG),
    hold("Angry", ANGRY),
    swing("Stomp", ANGRY, pose(ANGRY, UpperLeg_R=(-40, 0, 0), LowerLeg_R=(40, 0, 0)), 2),
    swing("Yes", REST, pose(YES_NOD, **arms(10, 120)), 2),
    clip("Speed", [(0, REST), (0.3, SPEED), (0.7, SPEED), (1, REST)]),
    clip("Victory", [(0, REST), (0.25, FIST), (0.5, HANDS_UP), (0.75, FIST), (1, REST)], events=[(0.25, "SmileVictory"), (0.75, "WoHo_Win")]),
    clip("Victory Short", [(0, REST), (0.4, HANDS_UP), (1, REST)], events=[(0.4, "SmileVictory")]),
    swing("Clapping", CLAP_OPEN, CLAP_SHUT, 4),
    hold("Sad", SAD),
    hold("Thankful", THANKS),
    # The mouth layer's shapes: only the Jaw is keyed.
    clip("Mouth Closed", [(0, mouth(1, 1)), (1, mouth(1, 1))]),
    clip("Mouth U", [(0, mouth(1, 1)), (0.3, mouth(0.55, 2.2)), (1, mouth(1, 1))]),
    clip("Mouth O", [(0, mouth(1, 1)), (0.3, mouth(0.8, 3)), (1, mouth(1, 1))]),
    clip("Mouth Talk", [(0, mouth(1, 1)), (0.2, mouth(1.1, 3)), (0.4, mouth(0.9, 1.2)), (0.6, mouth(1.1, 3.2)), (0.8, mouth(0.8, 1.5)), (1, mouth(1, 1))]),
    clip("Mouth Shout", [(0, mouth(1, 1)), (0.2, mouth(1.4, 4)), (0.8, mouth(1.4, 4)), (1, mouth(1, 1))]),
    clip("Mouth Smile", [(0, mouth(1, 1)), (0.3, mouth(1.6, 1.4)), (0.8, mouth(1.6, 1.4)), (1, mouth(1, 1))]),
]

# ---------------------------------------------------------------- graphs

def state(name, clip, length, loop=False, root=False):
    s = {"name": name, "clip": clip, "length": length, "loop": loop}
    if root: s["rootMotion"] = True
    return s

def t(frm, to, trigger=None, exit=None, duration=0.1):
    d = {"from": frm, "to": to, "duration": duration}
    if trigger: d["trigger"] = trigger
    if exit is not None: d["exitTime"] = exit
    return d

def mouth_layer(word_triggers, reset, closed_on_start=True):
    states = [state("Closed", "Mouth Closed", 1, loop=True)]
    trans = [t("*", "Closed", reset, duration=0.05)]
    for trig, st, clip_name, length in word_triggers:
        if not any(s["name"] == st for s in states): states.append(state(st, clip_name, length))
        trans.append(t("*", st, trig, duration=0.05))
    for s in states[1:]: trans.append(t(s["name"], "Closed", exit=1, duration=0.05))
    return {"name": "Mouth", "default": "Closed", "states": states, "transitions": trans}

BOARD_MOUTH = [
    ("U_Trigger", "U", "Mouth U", 0.35), ("O_Trigger", "O", "Mouth O", 0.35),
    ("beautiful_Trigger", "beautiful", "Mouth Talk", 0.9), ("cherryB_Trigger", "cherryB", "Mouth Talk", 0.9),
    ("Completed_Trigger", "Completed", "Mouth Talk", 1.1), ("delicious_Trigger", "delicious", "Mouth Talk", 0.9),
    ("Yess_Trigger", "Yess", "Mouth Shout", 0.7), ("Cherrisimo_Trigger", "Cherrisimo", "Mouth Shout", 1.0),
    ("Boom_Trigger", "Boom", "Mouth Shout", 0.8), ("SmileVictory_Trigger", "Smile", "Mouth Smile", 1.2),
]

# Board side: every pose comes back through a sigh (a return) or the small stand; stepping poses move the model.
POSES = [
    ("match1_Trigger", "Nod Pose", "Nod", 1.2, False, "Relieved Sigh 1"),
    ("match1b_Trigger", "Block Pose", "Block", 1.2, False, "Relieved Sigh 2"),
    ("match1c_Trigger", "Standing Block", "Block", 1.4, False, "Relieved Sigh 3"),
    ("match1d_Trigger", "Gesture Pose", "Gesture", 1.4, False, "Relieved Sigh 4"),
    ("match1e_Trigger", "Show_Gesture3", "Gesture", 1.6, False, "Relieved Sigh 5"),
    ("match2_Trigger", "Step Pose", "Step", 1.4, True, "Relieved Sigh 0"),
    ("match3_Trigger", "Jump Pose", "Jump", 1.4, True, "standingSmall_1"),
    ("match4_Trigger", "Golf Putt Victory", "Golf Putt", 2.0, True, "Relieved Sigh 0"),
    ("match5_Trigger", "Magic Pose", "Magic", 1.6, False, "Relieved Sigh 6"),
    ("match6_Trigger", "Victory Jump", "Jump", 1.6, True, "standingSmall_1"),
    ("MagicJoker_Trigger", "Magic Joker", "Magic", 1.6, False, "Relieved Sigh 2"),
    ("MagicTNT_Trigger", "Magic TNT", "Magic TNT", 1.8, False, "Relieved Sigh 4"),
    ("Cherry_Trigger", "CherryAppears", "Cherry", 1.8, False, "Relieved Sigh 5"),
    ("Count_Trigger", "Count Victory", "Victory Count", 2.4, False, "Relieved Sigh 6"),
    ("MagicPower_Trigger", "Magic Power", "Magic", 1.6, False, "Relieved Sigh 1"),
    ("No_Trigger", "Disappointed No", "No", 1.4, False, "Relieved Sigh 3"),
    ("Move_Trigger", "Hand Move", "Hand Move", 1.0, False, "Relieved Sigh"),
]

SHOUTS = {"Cherry_Trigger", "MagicTNT_Trigger"}

def board_side():
    states = [
        state("Entry", "Idle", 2.0),
        state("Left_Turn", "Left_Turn", 1.2),
        state("Looking", "Looking", 1.0),
        state("Relieved Sigh", "Idle", 3.0, loop=True),
        state("standingSmall_1", "Step Back", 1.0, root=True),
    ] + [state(f"Relieved Sigh {i}", "Step Back" if i == 0 else "Sigh", 1.0, root=(i == 0)) for i in range(7)]
    seen = {s["name"] for s in states}
    trans = [
        # The entrance takes the turn only at its end, so no model turns while its cover is still home.
        t("Entry", "Left_Turn", "Turn_Trigger", exit=1, duration=0.1),
        t("Left_Turn", "Looking", exit=1, duration=0.1),
        t("Looking", "Relieved Sigh", exit=1, duration=0.2),
        t("Relieved Sigh", "Left_Turn", "Turn_Trigger", duration=0.2),
    ]
    for trig, st, clip_name, length, root, back in POSES:
        if st not in seen:
            states.append(state(st, clip_name, length, root=root))
            seen.add(st)
        # A shout may cut into anything, the entrance too: its word is heard at once.
        froms = ["*"] if trig in SHOUTS else ["Relieved Sigh"] + [f"Relieved Sigh {i}" for i in range(7)] + ["standingSmall_1"]
        for frm in froms:
            trans.append(t(frm, st, trig, duration=0 if trig in SHOUTS else 0.15))
    for trig, st, clip_name, length, root, back in POSES:
        trans.append(t(st, "Relieved Sigh", "Reset_Trigger", duration=0.2))
        trans.append(t(st, back, exit=1, duration=0.15))
    trans.append(t("Relieved Sigh", "Relieved Sigh", "Reset_Trigger", duration=0.2))
    # Every other state takes a reset too, going on to where it leads anyway, so that no reset stays pending
    # and cuts the next shout before its word; the entrance starts its stand again and still turns only at its end.
    trans.append(t("Entry", "Entry", "Reset_Trigger", duration=0.1))
    trans.append(t("Left_Turn", "Looking", "Reset_Trigger", duration=0.1))
    trans.append(t("Looking", "Relieved Sigh", "Reset_Trigger", duration=0.2))
    for i in range(7):
        after = "Left_Turn" if i in (2, 4, 5, 6) else "Relieved Sigh"
        trans.append(t(f"Relieved Sigh {i}", after, "Reset_Trigger", duration=0.15))
        trans.append(t(f"Relieved Sigh {i}", after, exit=1, duration=0.15))
    trans.append(t("standingSmall_1", "Relieved Sigh", "Reset_Trigger", duration=0.15))
    trans.append(t("standingSmall_1", "Relieved Sigh", exit=1, duration=0.15))
    return {"layers": [{"name": "Base", "default": "Entry", "states": states, "transitions": trans}, mouth_layer(BOARD_MOUTH, "ResetMouth_Trigger")]}

def main_menu():
    states = [
        state("Relieved Sigh", "Idle", 3.0, loop=True), state("Arm Stretching2", "Stretch", 2.5),
        state("TwoHandsUp", "Two Hands Up", 2.5), state("LookingForYou", "Looking Around", 3.0),
        state("Bored", "Bored", 2.5), state("wtf", "Shrug", 2.0), state("Angry", "Angry", 2.0), state("Angry3", "Stomp", 2.0),
    ]
    trans = [
        t("Relieved Sigh", "Arm Stretching2", "menuTrigger", exit=1, duration=0.25),
        t("Arm Stretching2", "TwoHandsUp", exit=1, duration=0.25),
        t("TwoHandsUp", "LookingForYou", exit=1, duration=0.25),
        t("LookingForYou", "Bored", "UTrigger", exit=1, duration=0.25),
        t("Bored", "wtf", exit=1, duration=0.25),
        t("wtf", "Relieved Sigh", "ZeroTrigger", duration=0.3),
        t("wtf", "Angry", exit=1, duration=0.25),
        t("Angry", "Angry3", exit=1, duration=0.25),
        t("Angry3", "Relieved Sigh", "ZeroTrigger", duration=0.3),
        t("Angry3", "Relieved Sigh", exit=1, duration=0.3),
    ]
    menu_mouth = mouth_layer([("HeyTrigger", "Hey", "Mouth Talk", 1.0)], "ResetTriggerMouth")
    return {"layers": [{"name": "Base", "default": "Relieved Sigh", "states": states, "transitions": trans}, menu_mouth]}

def choice_panel():
    gestures = [("Arm Trigger", "Arm", "Wave", 2.2), ("Bored Trigger", "Bored", "Bored", 2.0), ("Yes Trigger", "Yes", "Yes", 1.8),
                ("Speed Trigger", "Speed", "Speed", 1.6), ("Selected Trigger", "Selected", "Jump", 1.4)]
    states = [state("Relieved_Sigh", "Idle", 3.0, loop=True)] + [state(s, c, l) for _, s, c, l in gestures]
    trans = [t("Relieved_Sigh", s, trig, duration=0.2) for trig, s, _, _ in gestures]
    trans[-1]["from"] = "*"
    trans += [t(s, "Relieved_Sigh", exit=1, duration=0.2) for _, s, _, _ in gestures]
    return {"layers": [{"name": "Base", "default": "Relieved_Sigh", "states": states, "transitions": trans}]}

def goal_panel():
    states = [state("Idle", "Idle", 3.0, loop=True), state("Target", "Wave", 2.4)]
    trans = [t("*", "Idle", "ResetTrigger", duration=0.2), t("Idle", "Target", "targetTrigger", duration=0.2), t("Target", "Idle", exit=1, duration=0.2)]
    return {"layers": [{"name": "Base", "default": "Idle", "states": states, "transitions": trans}]}

def game_over():
    states = [state("Idle", "Idle", 3.0, loop=True), state(" Victory_5", "Victory", 2.4), state(" Victory_5b", "Victory Short", 1.6),
              state("TwoHandsUp", "Two Hands Up", 2.0), state("Clapping", "Clapping", 2.0), state("Sad", "Sad", 2.5, loop=True)]
    trans = [
        t("*", "Idle", "ResetTrigger", duration=0.2),
        t("Idle", " Victory_5", "winTrigger", duration=0.2), t("Idle", " Victory_5b", "winTriggerShort", duration=0.2),
        t("Idle", "Sad", "lostTrigger", duration=0.3),
        t(" Victory_5", "TwoHandsUp", "u_Trigger", exit=1, duration=0.2), t(" Victory_5b", "Clapping", "u_Trigger", exit=1, duration=0.2),
        t("TwoHandsUp", "Clapping", exit=1, duration=0.2), t("Clapping", "Idle", exit=1, duration=0.2),
    ]
    return {"layers": [{"name": "Base", "default": "Idle", "states": states, "transitions": trans}, mouth_layer([], "ResetTrigger")]}

def lose_panel():
    states = [state("Idle", "Idle", 3.0, loop=True), state("Disappointed", "Sad", 2.5), state("Relieved Sigh 0", "Sigh", 1.5),
              state("wtf", "Shrug", 2.0), state("Thankful", "Thankful", 2.0)]
    trans = [
        t("*", "Idle", "ResetTrigger", duration=0.2),
        t("Idle", "Disappointed", "lostTrigger", duration=0.3), t("Idle", "wtf", "lostZub Trigger", duration=0.3),
        t("Disappointed", "Relieved Sigh 0", exit=1, duration=0.2), t("Relieved Sigh 0", "Idle", exit=1, duration=0.2),
        t("wtf", "Thankful", exit=1, duration=0.2), t("Thankful", "Idle", exit=1, duration=0.2),
    ]
    return {"layers": [{"name": "Base", "default": "Idle", "states": states, "transitions": trans}]}

def intro():
    # The intro's mascot waves as it greets the player by name and gives a thumbs-up before the farm's video.
    states = [state("Idle", "Idle", 3.0, loop=True), state("Hi", "Wave", 2.2), state("Thumbs", "Yes", 1.8)]
    trans = [t("*", "Hi", "HiTrigger", duration=0.2), t("*", "Thumbs", "thumbsTrigger", duration=0.2),
             t("Hi", "Idle", exit=1, duration=0.2), t("Thumbs", "Idle", exit=1, duration=0.2)]
    return {"layers": [{"name": "Base", "default": "Idle", "states": states, "transitions": trans}]}

# ---------------------------------------------------------------- dogs

def dog_pose(**bones):
    return bones

DOG_REST = dog_pose()
DOG_WAG_A = dog_pose(Tail=(0, 35, 0), Head=(-5, 0, 0))
DOG_WAG_B = dog_pose(Tail=(0, -35, 0), Head=(-5, 0, 0))
DOG_UP = dog_pose(Chest=(-25, 0, 0), Leg_FL=(-60, 0, 0), Leg_FR=(-60, 0, 0), Head=(-20, 0, 0), Tail=(0, 40, 0), Jaw=(0, 0, 0, 1, 3, 1))
DOG_BARK = dog_pose(Head=(-15, 0, 0), Jaw=(0, 0, 0, 1.2, 4, 1), Tail=(0, -40, 0))
DOG_DOWN = dog_pose(Hips=(0, 0, 0), Leg_FL=(-80, 0, 0), Leg_FR=(-80, 0, 0), Leg_BL=(80, 0, 0), Leg_BR=(80, 0, 0), Head=(25, 0, 0), Ear_L=(0, 0, 40), Ear_R=(0, 0, -40), Tail=(60, 0, 0))

def dog_clip(name, keys, events=()):
    bones = sorted({b for _, p in keys for b in p})
    tracks = {}
    for b in bones:
        track = [[round(tm, 4)] + list(p.get(b, (0, 0, 0))) for tm, p in keys]
        if any(len(k) == 7 for k in track): track = [k if len(k) == 7 else k + [1, 1, 1] for k in track]
        tracks[b] = track
    c = {"name": name, "bones": tracks}
    if events: c["events"] = [{"at": a, "call": m} for a, m in events]
    return c

DOG = [
    dog_clip("Dog Idle", [(0, DOG_WAG_A), (0.5, DOG_WAG_B), (1, DOG_WAG_A)]),
    dog_clip("Dog Win", [(0, DOG_REST), (0.2, DOG_UP), (0.35, DOG_BARK), (0.5, DOG_UP), (0.65, DOG_BARK), (0.8, DOG_UP), (1, DOG_REST)],
             events=[(0.35, "bark1"), (0.65, "bark2")]),
    dog_clip("Dog Lost", [(0, DOG_REST), (0.3, DOG_BARK), (0.6, DOG_DOWN), (1, DOG_DOWN)], events=[(0.3, "bark1")]),
    dog_clip("Dog Down", [(0, DOG_DOWN), (1, DOG_DOWN)]),
]

def dog_graph():
    states = [state("Idle", "Dog Idle", 1.2, loop=True), state("Win", "Dog Win", 2.4), state("Lost", "Dog Lost", 2.0), state("Down", "Dog Down", 2.0, loop=True)]
    trans = [t("*", "Win", "win", duration=0.15), t("*", "Lost", "lost", duration=0.15), t("Win", "Idle", exit=1, duration=0.2), t("Lost", "Down", exit=1, duration=0.1)]
    return {"layers": [{"name": "Base", "default": "Idle", "states": states, "transitions": trans}]}

GRAPHS = {"BoardSide": board_side(), "MainMenu": main_menu(), "ChoicePanel": choice_panel(), "GoalPanel": goal_panel(),
          "GameOver": game_over(), "LosePanel": lose_panel(), "Intro": intro(), "Dog": dog_graph()}
CLIPS = {"Humanoid": HUMANOID, "Dog": DOG}

def check():
    names = {n: {c["name"] for c in clips} for n, clips in CLIPS.items()}
    for g, graph in GRAPHS.items():
        lib = names["Dog" if g == "Dog" else "Humanoid"]
        for layer in graph["layers"]:
            for s in layer["states"]:
                if s["clip"] and s["clip"] not in lib: sys.exit(f"{g}: state {s['name']} plays unknown clip {s['clip']}")

def write(path, data):
    with open(path, "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")

def main():
    check()
    os.makedirs(OUT, exist_ok=True)
    pairs = []
    for name, graph in GRAPHS.items():
        write(os.path.join(OUT, f"{name}.graph.json"), graph)
        pairs.append(f"{name}=animation/{name}.graph.json")
    manifest = os.path.join(ROOT, "assets", "manifest.json")
    subprocess.run(["node", os.path.join(HERE, "manifest.mjs"), manifest, "animators", "replace", *pairs], check=True)
    pairs = []
    for name, clips in CLIPS.items():
        write(os.path.join(OUT, f"{name}.clips.json"), {"clips": clips})
        pairs.append(f"{name}=animation/{name}.clips.json")
    subprocess.run(["node", os.path.join(HERE, "manifest.mjs"), manifest, "clips", "replace", *pairs], check=True)

if __name__ == "__main__":
    main()
