# A look at the built-in themed machine, and a spin of the clover. That comes last, as it may start any feature.
# enter_machine CARD_X NAME SCENE
enter_machine() {
    click 910 340
    click "$1" 340
    shot "$2-stakes"
    click 900 552
    until_scene "$3"
}

enter_machine 216 greek Slot_Kit
shot greek
click 40 668
until_scene lobi

enter_machine 1062 clover Slot_Clover
click 1194 648
sleep 5
shot clover
