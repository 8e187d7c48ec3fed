# A new player enters as a guest, claims the first chips and reaches the lobby.
until_scene login
shot login
click 1024 540
until_scene Claim_scene
shot claim
click 640 628
until_scene lobi
shot lobby
